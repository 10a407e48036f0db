using System.Text.Json;

namespace Orbling.ScoreServer;

/// <summary>Made-up players for a board that only one person uses: on an empty one, a single win would be first place.</summary>
public static class Rivals
{
    private const int BestScore = 1500;

    /// <summary>Each place has this share of the score above it, which puts the fiftieth near 500: some twenty wins.</summary>
    private const double Falloff = 0.978;

    private static readonly string[] Moods =
        ["Brave", "Dizzy", "Swift", "Sleepy", "Lucky", "Grumpy", "Mighty", "Tiny", "Sly", "Jolly", "Iron", "Bouncy", "Quiet", "Wild", "Royal"];

    private static readonly string[] Things = ["Marble", "Comet", "Pebble", "Melon", "Acorn", "Bubble", "Dumpling", "Pearl", "Button", "Plum"];

    /// <summary>The same faces every season, in another order.</summary>
    public static IEnumerable<ScoreEntry> For(int season, IReadOnlyList<int> countries)
    {
        var chance = new Random(season);
        var order = Enumerable.Range(0, Moods.Length * Things.Length).ToArray();
        chance.Shuffle(order);
        return order.Select((rival, place) => new ScoreEntry(
            $"RIVAL_{rival}",
            countries[rival * 7 % countries.Count],
            (int)(BestScore * Math.Pow(Falloff, place + chance.NextDouble())),
            JsonSerializer.Serialize(new { name = $"{Moods[rival / Things.Length]} {Things[rival % Things.Length]}", extra = "" })));
    }
}
