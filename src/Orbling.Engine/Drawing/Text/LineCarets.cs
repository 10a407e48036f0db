namespace Orbling.Engine;

/// <summary>
/// Glyphs shaped together for the letters from <paramref name="Start"/> to <paramref name="End"/> of a text, as they are
/// seen on a line: their left and right edges in layout units, and the way that they read.
/// </summary>
internal readonly record struct SeenCluster(int Start, int End, float Left, float Right, bool RightToLeft)
{
    /// <summary>Where a caret before the letter at a position stands. A ligature's room is shared among its letters.</summary>
    public float EdgeAt(int position)
    {
        var share = End == Start ? 0 : (float)(Math.Clamp(position, Start, End) - Start) / (End - Start);
        return RightToLeft ? Right - share * (Right - Left) : Left + share * (Right - Left);
    }
}

/// <summary>
/// Where the caret, a selection and a click fall on one shaped line, found from its glyphs rather than by measuring
/// pieces of the text, so that they are right for joined letters, for text read from the right and for a mix of both.
/// A line without letters keeps its caret where its letters would begin, at <paramref name="home"/>.
/// </summary>
internal sealed class LineCarets(IReadOnlyList<SeenCluster> clusters, float home)
{
    /// <summary>Across the line, where the caret before a position stands; at the end of the text, after the last letter.</summary>
    public float CaretAt(int position)
    {
        SeenCluster? before = null;
        foreach (var cluster in clusters)
        {
            if (cluster.Start <= position && position < cluster.End) return cluster.EdgeAt(position);
            if (cluster.End <= position && cluster.End > (before?.End ?? -1)) before = cluster;
        }

        return before?.EdgeAt(before.Value.End) ?? home;
    }

    /// <summary>The stretches across the line that show a part of the text, from the left; more than one where directions mix.</summary>
    public List<(float Left, float Right)> Cover(int start, int end)
    {
        var covered = clusters
            .Where(cluster => cluster.Start < end && cluster.End > start)
            .Select(cluster => (A: cluster.EdgeAt(Math.Max(start, cluster.Start)), B: cluster.EdgeAt(Math.Min(end, cluster.End))))
            .Select(edges => (Left: Math.Min(edges.A, edges.B), Right: Math.Max(edges.A, edges.B)))
            .OrderBy(stretch => stretch.Left);
        var merged = new List<(float Left, float Right)>();
        foreach (var stretch in covered)
        {
            if (merged is [.., var last] && stretch.Left <= last.Right + 0.01f) merged[^1] = (last.Left, Math.Max(last.Right, stretch.Right));
            else merged.Add(stretch);
        }

        return merged;
    }

    /// <summary>The place between letters nearest to a point across the line.</summary>
    public int PositionAt(float x)
    {
        var nearest = (Position: 0, Distance: float.PositiveInfinity);
        foreach (var cluster in clusters)
        {
            for (var position = cluster.Start; position <= cluster.End; position++)
            {
                var distance = Math.Abs(cluster.EdgeAt(position) - x);
                if (distance < nearest.Distance) nearest = (position, distance);
            }
        }

        return nearest.Position;
    }

    /// <summary>Where the letter under a point across the line, or the nearest one, begins in the text.</summary>
    public int LetterAt(float x)
    {
        if (clusters.Count == 0) return 0;
        var under = clusters.MinBy(cluster => Math.Max(Math.Max(cluster.Left - x, x - cluster.Right), 0));
        var width = under.Right - under.Left;
        var share = width <= 0 ? 0 : Math.Clamp((under.RightToLeft ? under.Right - x : x - under.Left) / width, 0, 1);
        return under.Start + Math.Min((int)(share * (under.End - under.Start)), Math.Max(under.End - under.Start - 1, 0));
    }
}
