using System.Text.Json;

namespace Orbling.Game;

/// <summary>Tuning values that can change without a new build.</summary>
public interface IRemoteConfig
{
    /// <summary>Hands over the values, by name, once they are in force; null when the fetch failed.</summary>
    void Fetch(Behaviour owner, Action<IReadOnlyDictionary<string, string>?> done);
}

/// <summary>The shipped <c>remote-config.json</c>, overridden value by value by a file of that name in the data folder.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    public void Fetch(Behaviour owner, Action<IReadOnlyDictionary<string, string>?> done)
    {
        var values = Parse(Content.ReadText(FileName));
        var own = Path.Combine(Platform.Current.DataFolder, FileName);
        try
        {
            foreach (var (name, value) in File.Exists(own) ? Parse(File.ReadAllText(own)) : []) values[name] = value;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{own} is left out: {error.Message}");
        }

        owner.AfterReal(0, () => done(values));
    }

    /// <summary>A number may be written with or without quotes.</summary>
    private static Dictionary<string, string> Parse(string json) =>
        (JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Content.Json) ?? []).ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
}
