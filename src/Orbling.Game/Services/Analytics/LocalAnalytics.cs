using System.Text.Json;

namespace Orbling.Game;

/// <summary>Where events and ad revenue are reported to. A report that fails is dropped.</summary>
public interface IAnalyticsService
{
    void Start(Action ready);

    void Send(string name, params (string Name, object Value)[] parameters);

    /// <summary>Credits ad revenue to its source.</summary>
    void Attribute(string source, double revenue, string currency);
}

/// <summary>Keeps the events on this machine, one JSON object a line.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly CappedFile file = new(Path.Combine(Platform.Current.DataFolder, FileName));

    public void Start(Action ready) => ready();

    public void Send(string name, params (string Name, object Value)[] parameters)
    {
        (string, object)[] fields = [("time", Clock.UtcNow), ("event", name), .. parameters];
        file.Append(JsonSerializer.Serialize(fields.ToDictionary()));
    }

    public void Attribute(string source, double revenue, string currency) =>
        Send("attribution_ad_revenue", ("source", source), ("value", revenue), ("currency", currency));
}
