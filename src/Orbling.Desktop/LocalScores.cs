using Microsoft.Extensions.Logging;
using Orbling.Game;
using Orbling.ScoreServer;

namespace Orbling.Desktop;

/// <summary>The score server inside the game's own process, for whatever the settings name no other address for.</summary>
public static class LocalScores
{
    /// <summary>The countries that a player can choose; land 42 belongs to one of the others.</summary>
    private static readonly int[] Countries = [.. Enumerable.Range(1, 51).Where(id => id != 42)];

    /// <summary>Starts the game on a stage, with a server that lives as long as the stage does.</summary>
    public static void BootWithScores(this Launch launch, Stage stage)
    {
        var settings = launch.Settings;
        if (settings.ScoreServer is null || settings.TimeHost is null)
        {
            var host = new ScoreHost(new ScoreHostOptions(Path.Combine(stage.Platform.DataFolder, "scores.db"))
            {
                Clock = stage.Platform.Clock,
                Rivals = season => Rivals.For(season, Countries),
                Logging = new LoggerFactory([new GameLog(stage.Platform.Logger)], new LoggerFilterOptions { MinLevel = LogLevel.Warning }),
            });
            stage.Root.Destroyed += host.Dispose;
            if (settings.ScoreServer is null) settings = settings with { ScoreServer = host.Address };
            if (settings.TimeHost is null) settings = settings with { TimeHost = host.Address.Host, TimePort = host.TimePort };
        }

        (launch with { Settings = settings }).Boot(stage);
    }

    /// <summary>The server's troubles go to the game's own log; what it answers the game is the game's business.</summary>
    private sealed class GameLog(ILogger log) : ILoggerProvider
    {
        public ILogger CreateLogger(string category) => log;

        public void Dispose()
        {
        }
    }
}
