using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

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
        command.SetAction(async (options, ending) =>
        {
            try
            {
                using var host = new ScoreHost(new ScoreHostOptions(options.GetRequiredValue(database))
                {
                    Address = IPAddress.Parse(options.GetRequiredValue(listen)),
                    Port = options.GetValue(port),
                    TimePort = options.GetValue(timePort),
                });
                await host.StartAsync();
                Console.WriteLine($"Scores at {host.Address} and the time on port {host.TimePort}");
                await Task.Delay(Timeout.Infinite, ending).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                return 0;
            }
            catch (Exception error) when (error is SocketException or SqliteException or FormatException)
            {
                Console.Error.WriteLine($"The server could not start: {error.Message}");
                return 1;
            }
        });
        return command.Parse(args).InvokeAsync();
    }
}
