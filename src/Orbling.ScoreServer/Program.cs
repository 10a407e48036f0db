using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Orbling.ScoreServer;

internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var database = new Option<string>("--database") { Description = "The SQLite file.", DefaultValueFactory = _ => "scores.db" };
        var listen = new Option<string>("--listen") { Description = "The IP address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
        var port = new Option<ushort>("--port") { Description = "The port for scores.", DefaultValueFactory = _ => 6694 };
        var timePort = new Option<ushort>("--time-port") { Description = "The port for the time of day.", DefaultValueFactory = _ => 6613 };

        var command = new RootCommand("Orbling's ranked scores, for players who trust each other.") { database, listen, port, timePort };
        command.SetAction(async options =>
        {
            using var logging = ConsoleLog();
            var log = logging.CreateLogger("Orbling.ScoreServer");
            try
            {
                using var host = new ScoreHost(new ScoreHostOptions(options.GetRequiredValue(database))
                {
                    Address = IPAddress.Parse(options.GetRequiredValue(listen)),
                    Port = options.GetValue(port),
                    TimePort = options.GetValue(timePort),
                    Logging = logging,
                    OwnsProcess = true,
                });
                await host.StartAsync();
                log.LogInformation(
                    "Scores at {Address} and the time on port {TimePort}, kept in {Database}, for {Connections} connections at once",
                    host.Address, host.TimePort, Path.GetFullPath(options.GetRequiredValue(database)), host.MostConnections);
                await host.RunUntilStoppedAsync();
                log.LogInformation("Stopped, with every answer sent and the scores closed");
                return 0;
            }
            catch (OperationCanceledException)
            {
                // A signal came while it was starting.
                log.LogInformation("Stopped before it had started");
                return 0;
            }
            catch (Exception error) when (error is SocketException or FormatException)
            {
                log.LogCritical("The server could not start: {Reason}", error.Message);
                return 1;
            }
            catch (Exception error) when (error is SqliteException or ScoreFileException)
            {
                // The host has said why.
                return 1;
            }
        });

        // The server's own host stops it on SIGTERM and SIGINT, once it has answered what is in flight.
        return command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>One line a message on standard output, which is what a service manager keeps.</summary>
    private static ILoggerFactory ConsoleLog() => LoggerFactory.Create(log => log
        .AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
            console.UseUtcTimestamp = true;
        })
        // A reader of the output that falls behind must never hold up an answer: past the queue, lines are counted and dropped.
        .AddConsole(console => console.QueueFullMode = ConsoleLoggerQueueFullMode.DropWrite)
        .SetMinimumLevel(LogLevel.Information)
        .AddFilter("Microsoft", LogLevel.Warning));
}
