namespace Orbling.Game;

/// <summary>A line that can be drawn out of the place where it stands.</summary>
public sealed class Wire : Node
{
    private readonly Line edge = new(0.19f, Palette.Ink), core = new(0.11f, Color.White) { Order = 1 };

    public Wire()
    {
        Order = 5;
        this.With(edge, core);
    }

    public Color Color { get => core.StartColor; set => core.StartColor = core.EndColor = value; }

    public void DrawTo(Vector2 place) => edge.To = core.To = place - WorldPosition;

    public void Retract() => edge.To = core.To = default;
}
