namespace Orbling.Game;

/// <summary>How much of the world is the player's.</summary>
public sealed class WorldShareBar : Widget
{
    private readonly Label percentText = Kit.SmallCaption();
    private readonly Bar fill;
    private float shown = -1;

    /// <summary>The globe stands out of the bar a little, and stays clear of the tip strip above it.</summary>
    public WorldShareBar() => fill = Add(Kit.Bar(Tone.Gold, percentText).Sized(240, 32).With(Kit.Icon("worldmap/globe", 40).Pin(Anchor.Left, x: -10)));

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var share = WorldMapHandler.Instance.GetInvadedPercentage();
        if (share == shown) return;
        (shown, fill.Value) = (share, share / 100);
        percentText.Localize("/Home/World", $"{share:0}%");
    }
}
