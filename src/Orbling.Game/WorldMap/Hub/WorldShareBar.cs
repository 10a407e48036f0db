namespace Orbling.Game;

/// <summary>How much of the world is the player's.</summary>
public sealed class WorldShareBar : Widget
{
    private readonly Label percentText = Kit.SmallCaption();
    private readonly Bar fill;
    private float shown = -1;

    public WorldShareBar() => fill = Add(Kit.Bar(Tone.Gold, percentText).Sized(240, 32).With(Kit.Icon("worldmap/globe", 48).Pin(Anchor.Left, x: -12)));

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var share = WorldMapHandler.Instance.GetInvadedPercentage();
        if (share == shown) return;
        (shown, fill.Value) = (share, share / 100);
        percentText.Localize("/Home/World", $"{share:0}%");
    }
}
