namespace Orbling.Engine;

/// <summary>A rig in the world, running on game time. A hundred art pixels are one unit.</summary>
public class RigSprite : Node
{
    public RigSprite(string? rig = null) => Rig.Load(rig);

    public Rig Rig { get; } = new();

    /// <summary>Runs on real time, so a pause does not hold it.</summary>
    public bool Unscaled { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Rig.Data is null) return;
        painter.EnterArtSpace();

        // Poses reach beyond the set-up box, so only a figure well off the screen is skipped.
        if (painter.CanSee(Rig.Data.Bounds.Inflate(Rig.Data.Bounds.Size.Length()))) Rig.Draw(painter);
    }

    private protected override void Animate() => Rig.Advance(Unscaled ? Time.Step : Time.Delta);
}
