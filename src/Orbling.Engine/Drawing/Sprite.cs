namespace Orbling.Engine;

/// <summary>A picture in the world, a hundred art pixels to the unit.</summary>
public class Sprite(Picture? picture = null) : Node
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>Switches the picture off and leaves the children and components alone.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>A sprite, usually not <see cref="Visible"/>, whose opaque pixels decide where this one shows.</summary>
    public Sprite? Mask { get; set; }

    /// <summary>Show inside the mask rather than outside it.</summary>
    public bool InsideMask { get; set; } = true;

    /// <summary>The upright box around the picture, in the world.</summary>
    public Rect WorldBounds => (Picture?.Bounds ?? default).Transform(ArtToWorld);

    private Matrix3x2 ArtToWorld => Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit, -1 / Picture.PixelsPerUnit) * WorldMatrix;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is null || !Visible) return;
        painter.EnterArtSpace();
        if (Mask?.Picture is { } mask) painter.DrawMasked(Picture, mask, Mask.ArtToWorld * ArtToWorld.Inverse(), InsideMask);
        else painter.Draw(Picture);
    }
}
