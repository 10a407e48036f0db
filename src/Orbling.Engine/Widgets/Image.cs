namespace Orbling.Engine;

public enum ImageFit
{
    /// <summary>As large as fits inside, keeping its shape.</summary>
    Contain,

    /// <summary>As small as covers the widget, keeping its shape.</summary>
    Cover,
    Stretch,

    /// <summary>Stretches the middle and keeps a border of <see cref="Image.Border"/>.</summary>
    Sliced,
}

/// <summary>A picture in the user interface. Without a size, an art pixel is a layout unit.</summary>
public class Image(Picture? picture = null, ImageFit fit = ImageFit.Contain) : Widget
{
    public Picture? Picture { get; set => Relayout(ref field, value); } = picture;
    public float Border { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is null || Bounds.IsEmpty) return;
        var ratio = Size / Picture.Bounds.Size;
        if (fit == ImageFit.Sliced) painter.DrawSliced(Picture, Bounds, Border);
        else if (fit == ImageFit.Stretch) painter.Draw(Picture, Bounds, snap: true);
        else painter.Draw(Picture, Rect.Around(default, Picture.Bounds.Size * (fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y))), snap: true);
    }

    protected internal override Appearance Appearance => new(Picture, new Vector4(Border, (float)fit, 0, 0));

    protected override Vector2 MeasureContent(float width)
    {
        if (Picture is not { Bounds.Size: var natural }) return default;
        return natural * (Placement.Height / natural.Y ?? Placement.Width / natural.X ?? Math.Min(width / natural.X, 1));
    }
}
