namespace Orbling.Game;

/// <summary>One thing that a battle earned, and the place from which it flies to its counter.</summary>
public sealed class Prize : Box
{
    private const int Flyers = 10;

    private readonly Image icon;

    public Prize(string picture) : base(Styles.Well)
    {
        icon = Kit.Icon(picture, 60).With(Motion.Pulse());
        this.Sized(250, 78).Padded(16, 6).With(Row(gap: 10, icon, Amount.Sized(148, 48)));
    }

    public Label Amount { get; } = Kit.Heading();

    public void Fly(FlyKind kind) => AttractorEffect.Instance.Setup(Flyers, icon.ScreenPosition, kind);
}
