namespace Orbling.Game;

/// <summary>The picture that every wait looks like.</summary>
public sealed class LoadingView : Widget
{
    public LoadingView() => this.Cover().With(
        Kit.Backdrop(Tone.Blue),
        Column(gap: 20,
            Kit.Figure().Sized(260),
            Line.Sized(560, 40),
            Bar.Sized(560, 36)));

    public Label Line { get; } = Kit.Caption();
    public Bar Bar { get; } = Kit.Bar(Tone.Gold);
}
