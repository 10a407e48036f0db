using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Orbling.Tools;

/// <summary>What a damaged or hand-edited save might hold in place of a value.</summary>
public static partial class Rubbish
{
    private static readonly string[] Numbers = ["-7", "0", "9999", "99999999999999999999"];

    /// <summary>Plain nonsense, and near misses that are made from the real value and so get past a parser.</summary>
    public static IEnumerable<StoredValue> InPlaceOf(StoredValue real) => real.Text is { } text
        ? [new(Int: 7), .. Texts(text).Distinct().Except([text]).Select(rubbish => new StoredValue(Text: rubbish))]
        : [new(Text: "rubbish"), .. Numbers[..^1].Select(int.Parse).Select(number => real.Int is null ? new StoredValue(Float: number) : new(Int: number))];

    /// <summary>Keys that differ only in a number are read by the same code.</summary>
    public static string FamilyOf(string key) => Number().Replace(key, "#");

    private static IEnumerable<string> Texts(string real)
    {
        string[] always = ["", "%$ rubbish, :_;|", real[..(real.Length / 2)], real + real];
        if (StoredDate.Parse(real) is not null && real.Contains('/')) return [.. always, "01/01/0001 00:00:00", "12/31/9999 23:59:59"];
        var renumbered = Numbers.Select(number => Number().Replace(real, number));
        if (ParseJson(real) is not { } json) return [.. always, .. renumbered, Number().Replace(real, "NaN")];
        return [.. always, .. renumbered, "null", "{}", "[]", "[null]", "[{}]", "7", .. Spoilt(json).Select(node => node!.ToJsonString())];
    }

    /// <summary>Copies with one part spoilt in each. The first item of a list stands for them all.</summary>
    private static IEnumerable<JsonNode?> Spoilt(JsonNode whole)
    {
        var count = whole is JsonArray list ? Math.Min(list.Count, 1) : (whole as JsonObject)?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            foreach (var replacement in Replacements(whole[i]))
            {
                var copy = whole.DeepClone();
                copy[i] = replacement;
                yield return copy;
            }
        }
    }

    private static IEnumerable<JsonNode?> Replacements(JsonNode? part) => part?.GetValueKind() switch
    {
        JsonValueKind.Array => [null, new JsonArray(), .. Spoilt(part)],
        JsonValueKind.Object => [null, new JsonObject(), .. Spoilt(part)],
        JsonValueKind.Number => [-7, 9999],
        JsonValueKind.String => [null, "rubbish"],
        _ => ["rubbish"],
    };

    private static JsonNode? ParseJson(string text)
    {
        try
        {
            return text is ['{' or '[', ..] ? JsonNode.Parse(text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Number();
}
