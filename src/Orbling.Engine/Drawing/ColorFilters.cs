using SkiaSharp;

namespace Orbling.Engine;

/// <summary>The filters behind tinted and greyed drawing, kept from frame to frame.</summary>
internal sealed class ColorFilters
{
    // A colour tween makes a new filter every frame.
    private const int Limit = 512;

    private readonly Dictionary<(uint, bool), SKColorFilter> filters = [];

    public SKColorFilter? For(Color tint, bool greyed)
    {
        if (!greyed && tint is { R: 1, G: 1, B: 1 }) return null;
        var opaque = tint.WithAlpha(1).ToSkia();
        if (filters.TryGetValue(((uint)opaque, greyed), out var filter)) return filter;
        if (filters.Count >= Limit) Clear();
        return filters[((uint)opaque, greyed)] = greyed ? Grey(tint) : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
    }

    public void Clear()
    {
        foreach (var filter in filters.Values) filter.Dispose();
        filters.Clear();
    }

    /// <summary>A cool grey, a little lighter than the true one so that dark flags stay readable.</summary>
    private static SKColorFilter Grey(Color tint)
    {
        var (r, g, b) = (0.27f * tint.R, 0.53f * tint.G, 0.1f * tint.B);
        return SKColorFilter.CreateColorMatrix([r, g, b, 0, 0.04f, r, g, b, 0, 0.045f, r, g, b, 0, 0.09f, 0, 0, 0, 1, 0]);
    }
}
