namespace Orbling.Engine;

/// <summary>A rig in the user interface, fitted to the widget by its bounds. It keeps moving while the game is paused.</summary>
public class RigImage : Widget
{
    public RigImage(string? rig = null) => Rig.Load(rig);

    public Rig Rig { get; } = new();

    public bool Unscaled { get; set; } = true;

    protected internal override void Draw(Painter painter)
    {
        if (Rig.Data is not { Bounds: var bounds }) return;
        var scale = Math.Min(Size.X / bounds.Width, Size.Y / bounds.Height);
        painter.Concat(Matrix3x2.CreateTranslation(-bounds.Center) * Matrix3x2.CreateScale(scale));
        painter.Detail *= scale;
        Rig.Draw(painter);
    }

    protected override Vector2 MeasureContent(float width) => Rig.Data?.Bounds.Size ?? default;

    private protected override void Animate() => Rig.Advance(Unscaled ? Time.Step : Time.Delta);
}
