using System.Globalization;

namespace Orbling.Game;

/// <summary>The elixir of a campaign battle: a part that grows with the chapters won, and a small one for the time fought.</summary>
public sealed record ElixirTuning(
    float elixir_init, float elixir_incre, float elixir_limit,
    float time_init, float time_inrcre, float time_limit, float timeplayLimit, float lose_ratio)
{
    public static ElixirTuning Default { get; } = new(160, 120, 6840, 1, 0.2f, 11, 240, 0.3f);

    /// <summary>Reads the eight numbers in their order, or gives null.</summary>
    public static ElixirTuning? Parse(string text)
    {
        var n = text.Split(',').Take(8).Select(field => float.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return n.Length == 8 && n.All(float.IsFinite) ? new(n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]) : null;
    }

    public float Elixir(int chaptersWon, float timePlay, bool isWin)
    {
        var n = Math.Max(chaptersWon - 1, 0);
        var forChapter = Math.Min(elixir_limit, elixir_init + elixir_incre * n);
        var forTime = Math.Min(time_limit, Math.Min(timeplayLimit, timePlay) * (time_init + time_inrcre * n));
        return (forChapter + forTime) * (isWin ? 1 : lose_ratio);
    }
}
