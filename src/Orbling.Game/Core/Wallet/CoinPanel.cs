/*
 * Shows one currency's amount and animates its changes. Start registers the counter with
 * CoinManager, whose UpdateText then passes amounts to UpdateData. The label's text is the only
 * record of the number on show, so a roll begins by parsing it back.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>
/// A counter of one currency. Put <c>Kit.Counter(Currency.Coin)</c> on any screen: it follows the wallet by itself, and
/// flying rewards find it.
/// </summary>
public sealed class CoinPanel : Widget
{
    private const float RollSeconds = 0.3f, LargestInFull = 100_000;

    private readonly Label dataText = Kit.Caption().Says("0");
    private readonly Image icon;
    private Tween? roll;

    public CoinPanel(Currency currency) : base($"{currency}Counter")
    {
        Currency = currency;
        icon = Kit.Icon($"icons/{currency.ToString().ToLowerInvariant()}");
        // Hint has no namesake in FlyKind, so its counter gets no target.
        if (Enum.TryParse<FlyKind>(currency.ToString(), out var kind)) icon.Attach(new FlyTarget(kind));
        Add(Kit.Counter(icon, dataText));
    }

    public Currency Currency { get; }
    public string Text => dataText.Text;

    /// <summary>
    /// Above 100,000 the last comma of the format divides by a thousand, with rounding: 123,456
    /// shows as 123K.
    /// </summary>
    public static string FormatAmount(float amount) => amount.ToString(amount <= LargestInFull ? "0" : "#,0,K", CultureInfo.CurrentCulture);

    /// <summary>Rolls from the number on show to the amount.</summary>
    public void UpdateData(int amount)
    {
        roll?.Kill();
        // Amounts that format alike, such as 123,100 and 123,400, cause neither a roll nor a pop.
        if (Text == FormatAmount(amount)) return;
        // 123K is read as 123000; text with group separators does not parse, and the amount then
        // appears at once.
        if (IsLive && int.TryParse(Text.Replace("K", "000"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var shown))
            roll = Tweens.Value(this, shown, amount, RollSeconds, Display).Unscaled();
        else
            Display(amount);
        CoinEffect();
    }

    public void CoinEffect() => Run(Pop());

    protected override void OnEnable()
    {
        roll?.Kill();
        icon.UniformScale = 1;
        if (CoinManager.Exists) Display(CoinManager.Instance.AmountOf(Currency));
    }

    protected override void Start()
    {
        CoinManager.Instance.Register(this);
        Display(CoinManager.Instance.AmountOf(Currency));
    }

    private void Display(float amount) => dataText.Text = FormatAmount(amount);

    private IEnumerable<Wait> Pop()
    {
        for (var frame = 1; frame <= 5; frame++)
        {
            // The five frames scale by about 1.23, 1.33, 1.33, 1.23 and 1.05.
            icon.UniformScale = float.SinPi(0.25f + frame / 10f) + 0.34f;
            yield return Wait.Frame;
        }

        icon.UniformScale = 1;
    }
}
