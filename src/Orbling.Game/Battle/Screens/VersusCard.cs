namespace Orbling.Game;

/// <summary>One side of a <see cref="VersusStage"/>: a ball over its name. Whatever else is added to it goes below.</summary>
public sealed class VersusCard : Flex
{
    public VersusCard(Tone tone, bool facesLeft) : base(vertical: true, gap: 14)
    {
        if (facesLeft) Figure.FacingLeft();
        this.With(
            Stack(Kit.Rays().Sized(560).Pin(Anchor.Center, y: 20), Figure.Sized(380)),
            Kit.Plate(tone, Caption).Sized(420, 84));
    }

    public FigureView Figure { get; } = Kit.Figure("ball", "idle4");
    public Label Caption { get; } = Kit.Title();

    public void Show(Contender side)
    {
        Figure.Wear(side.Skin);
        Caption.Localize(side.NameId);
    }
}
