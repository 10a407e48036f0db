/*
 * Runs the score server as a console process, from its command line to its exit code: 0 after a
 * requested stop, 1 when it could not start. Signal handlers come first and do no more than cancel
 * one shared token. The command's action builds a ScoreHost from the options, starts it, looks at
 * that token once, and then waits on it in RunUntilStoppedAsync. What the host returns is put into
 * words by Describe as the closing log line.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Orbling.ScoreServer;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        // From its first moment, SIGTERM and SIGINT ask it to stop, and never end it where it stands.
        using var stop = new CancellationTokenSource();
        // Both registrations must live until Main returns: once one is disposed, its signal gets
        // the default treatment again and ends the process.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        var database = new Option<string>("--database") { Description = "The SQLite file.", DefaultValueFactory = _ => "scores.db" };
        var listen = new Option<string>("--listen") { Description = "The IP address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
        // As a ushort, a value outside 0 to 65535 is a parse error, reported before the action
        // runs.
        var port = new Option<ushort>("--port") { Description = "The port for scores.", DefaultValueFactory = _ => 6694 };
        var timePort = new Option<ushort>("--time-port") { Description = "The port for the time of day.", DefaultValueFactory = _ => 6613 };

        var command = new RootCommand("Orbling's ranked scores, for players who trust each other.") { database, listen, port, timePort };
        command.SetAction(async options =>
        {
            // Declared before the host, so it is disposed after it, and the host can still log
            // while it closes.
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
                try
                {
                    // The stop token is not passed in, so a signal during the start does not
                    // interrupt it. It is noticed by the check that follows.
                    await host.StartAsync();
                }
                catch (Exception)
                {
                    // The host has said why.
                    return 1;
                }

                if (stop.IsCancellationRequested)
                {
                    log.LogInformation("Stopped while it was starting, before it had answered anyone, with the scores closed");
                    return 0;
                }

                log.LogInformation(
                    "Scores at {Address} and the time on port {TimePort}, kept in {Database}, for {Connections} connections at once",
                    host.Address, host.TimePort, Path.GetFullPath(options.GetRequiredValue(database)), host.MostConnections);
                var stopped = await host.RunUntilStoppedAsync(stop.Token);
                log.LogInformation("{Stopped}", Describe(stopped));
                return 0;
            }
            catch (Exception error) when (error is SocketException or FormatException)
            {
                // A FormatException comes from an address that IPAddress.Parse cannot read, such
                // as a host name given to --listen.
                log.LogCritical("The server could not start: {Reason}", error.Message);
                return 1;
            }
        });

        // The null timeout turns off the library's own handling of termination signals, which
        // would otherwise cut the action short after a set time. Only the registrations above then
        // decide how a stop goes.
        return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });

        void Stop(PosixSignalContext signal)
        {
            // Without this the runtime would go on to end the process when the handler returns,
            // before the host could finish its answers. A repeated signal is harmless, since
            // cancelling the source again does nothing.
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    /// <summary>The last line: what the stop did, and what it could not.</summary>
    private static string Describe(ScoreHostStopped stopped)
    {
        // The grace is mentioned only when it ran out on someone: a CutOff of 2 with a Grace of 10
        // seconds reads "Stopped after a grace of 10 s, with 2 requests cut off unanswered".
        var answers = stopped.CutOff switch
        {
            0 => "Stopped, with every answer sent",
            1 => $"Stopped after a grace of {stopped.Grace.TotalSeconds:0} s, with a request cut off unanswered",
            var many => $"Stopped after a grace of {stopped.Grace.TotalSeconds:0} s, with {many} requests cut off unanswered",
        };
        // Either form continues the sentence begun above, so each brings its own leading space or
        // comma. Two leftover names are joined by "and".
        var scores = stopped.LeftBeside.Count == 0
            ? " and the scores closed"
            : $", and the scores closed with {string.Join(" and ", stopped.LeftBeside)} left beside them, for the next start to take in";
        return answers + scores;
    }

    /// <summary>One line a message on standard output, which is what a service manager keeps.</summary>
    private static ILoggerFactory ConsoleLog() => LoggerFactory.Create(log => log
        .AddSimpleConsole(console =>
        {
            // Line breaks inside a message or an exception become spaces, so a stack trace also
            // stays on one line.
            console.SingleLine = true;
            // The formatter puts nothing between the timestamp and the level, hence the space at
            // the end.
            console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
            console.UseUtcTimestamp = true;
        })
        // A reader of the output that falls behind must never hold up an answer: past the queue, lines are counted and dropped.
        .AddConsole(console => console.QueueFullMode = ConsoleLoggerQueueFullMode.DropWrite)
        .SetMinimumLevel(LogLevel.Information)
        .AddFilter("Microsoft", LogLevel.Warning));
}
