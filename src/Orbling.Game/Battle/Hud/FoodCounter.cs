/*
 * Shows food as text and as a bar by polling FoodManager each frame, and gives a small squeeze
 * when the food level is upgraded.
 */
namespace Orbling.Game;

/// <summary>The food in stock, out of what can be stored.</summary>
public sealed class FoodCounter : Widget
{
    private readonly Label amount = Kit.Caption();
    private readonly Bar stock = Kit.Bar(Tone.Gold);
    /// <summary>
    /// No real stock matches this pair, so the first Update is sure to draw.
    /// </summary>
    private (int Food, int Cap) shown = (-1, -1);

    public FoodCounter()
    {
        Flattens = true;
        this.Sized(250, 64).Padded(30, 10, 0, 10).With(
            stock.Fill().Padded(40, 2, 16, 2).With(amount.Sized(164, 36)),
            Kit.Icon("icons/food", 64).At(Anchor.Left));
    }

    protected override void Awake() => FoodManager.Instance.Upgraded += () => this.Squeeze(1.1f, 0.1f);

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var food = FoodManager.Instance;
        var now = (Food: food.RoundedFood, Cap: food.maxFood);
        // Spares the text and the bar a rebuild while neither number has changed.
        if (now == shown) return;
        shown = now;
        amount.Text = $"{now.Food}/{now.Cap}";
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0.
        stock.Value = (float)now.Food / now.Cap;
    }
}
