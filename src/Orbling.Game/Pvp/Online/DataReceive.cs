using System.Text.Json;

namespace Orbling.Game;

/// <summary>A reply of the score server. One that never came, or cannot be read, is a failed one.</summary>
public sealed record DataReceive(bool success = false, string? message = null, JsonElement data = default)
{
    public static DataReceive Parse(string body) => ServerJson.Read<DataReceive>(body) ?? new DataReceive();

    /// <summary>Best first. Null when the read failed.</summary>
    public PlayerDataPostman[]? ToPlayerArray() => Rows<PlayerDataPostman>()?.Where(row => IsOnTheMap(row.country_id)).ToArray();

    /// <summary>In the server's order, with only the first row of each country. Null when the read failed.</summary>
    public CountryDataPostman[]? ToCountryArray() =>
        Rows<CountryDataPostman>()?.Where(row => IsOnTheMap(row.country_id)).DistinctBy(row => row.country_id).ToArray();

    private static bool IsOnTheMap(int country) => country > 0 && Atlas.Land(country) is not null;

    // Anybody can write to a shared server, so one bad row must not spoil the list.
    private IEnumerable<T>? Rows<T>() where T : class => success && data.ValueKind == JsonValueKind.Array
        ? data.EnumerateArray().Select(row => ServerJson.Read<T>(row.GetRawText())).OfType<T>()
        : null;
}
