using SkiaSharp;

namespace Orbling.Engine;

/// <summary>The pictures that a flattened widget keeps of runs of its layers.</summary>
internal sealed class FlatPictures
{
    private readonly List<FlatPicture> pictures = [];

    /// <summary>Where the widget was last seen, in layout units: its pictures are placed from the pixel that holds it.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>On the painter's list of widgets that hold pictures.</summary>
    public bool IsListed { get; set; }

    public bool IsEmpty => pictures.Count == 0;

    /// <summary>A picture of just these items, made after the last of them changed.</summary>
    public FlatPicture? Find(List<DisplayItem> items, int from, int to, long lastChange)
    {
        foreach (var picture in pictures)
        {
            if (picture.MadeAt > lastChange && picture.Shows(items, from, to)) return picture;
        }

        return null;
    }

    public void Keep(FlatPicture picture) => pictures.Add(picture);

    /// <summary>Lets go of the pictures that were not drawn in this frame: whatever they show has changed or gone.</summary>
    public void ForgetAllBut(long frame)
    {
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            if (pictures[i].LastUsed == frame) continue;
            pictures[i].Image?.Dispose();
            pictures.RemoveAt(i);
        }
    }

    public void Clear() => ForgetAllBut(long.MinValue);
}

/// <summary>A run of layers drawn as one image, at a whole number of pixels from the widget's own.</summary>
internal sealed class FlatPicture(Node[] nodes, SKImage? image, Vector2 offset, long madeAt)
{
    /// <summary>Null where nothing of the run shows.</summary>
    public SKImage? Image => image;

    public Vector2 Offset => offset;
    public long MadeAt => madeAt;
    public long LastUsed { get; set; }

    public bool Shows(List<DisplayItem> items, int from, int to)
    {
        if (nodes.Length != to - from) return false;
        for (var i = 0; i < nodes.Length; i++)
        {
            if (!ReferenceEquals(nodes[i], items[from + i].Node)) return false;
        }

        return true;
    }
}

/// <summary>How a node was drawn within a flattened widget, in pixels from the widget's own, and since when.</summary>
internal sealed class FlatMark
{
    public Glance Seen { get; private set; }
    public long ChangedAt { get; private set; }
    private bool isSeen;

    public void Look(in Glance glance, long frame)
    {
        if (isSeen && glance == Seen) return;
        (Seen, ChangedAt, isSeen) = (glance, frame, true);
    }
}

/// <summary>All that a node's drawing depends on.</summary>
internal readonly record struct Glance(Matrix3x2 Matrix, float Alpha, bool Greyed, Color Tint, float Fill, FillMode FillMode, Vector2 Size, Appearance Appearance);

/// <summary>A picture that a node keeps of a part of its drawing, and what it was drawn from.</summary>
internal sealed class KeptPicture
{
    private (Matrix3x2 Transform, Rect Visible, Appearance Look) seen;

    public long ChangedAt { get; private set; }
    public long LastSeen { get; set; }
    public bool IsMade { get; private set; }

    /// <summary>Null where nothing of the part shows.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>Its top left corner, in whole pixels.</summary>
    public Vector2 At { get; private set; }

    public void See(in Matrix3x2 transform, Rect visible, in Appearance look, long frame)
    {
        if ((transform, visible, look) == seen && ChangedAt != 0) return;
        Forget();
        (seen, ChangedAt) = ((transform, visible, look), Math.Max(frame, 1));
    }

    public void Make(SKImage? image, Vector2 at) => (Image, At, IsMade) = (image, at, true);

    public void Forget()
    {
        Image?.Dispose();
        (Image, IsMade) = (null, false);
    }
}
