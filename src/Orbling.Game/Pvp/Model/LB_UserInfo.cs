using System.Text.Json;

namespace Orbling.Game;

/// <summary>The player's ranked record as it is stored, and any line of a leaderboard.</summary>
/// <param name="countryID">The country's skin number.</param>
public sealed record LB_UserInfo(string id, string name, int countryID, int score = 0, string? extra = null)
{
    public int score { get; init => field = Math.Max(value, 0); } = Math.Max(score, 0);

    public string? extra { get; init; } = extra;

    public PlayerDataPostman ToPlayerDataPostman() => new(id, countryID, score, JsonSerializer.Serialize(new DataPlayerPostMan(name, extra)));
}
