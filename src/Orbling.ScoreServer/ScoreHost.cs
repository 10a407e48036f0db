using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Orbling.ScoreServer;

/// <summary>Where a server listens and what it keeps. A port of 0 is any free one.</summary>
public sealed record ScoreHostOptions(string Database)
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;
    public int Port { get; init; }
    public int TimePort { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The players that a season of this number starts with.</summary>
    public Func<int, IEnumerable<ScoreEntry>> Rivals { get; init; } = _ => [];

    /// <summary>Where the server tells what it does. No player's name or data ever goes there.</summary>
    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Whether it is all that the process does, and so gives the requests in flight a longer grace when it stops.</summary>
    public bool OwnsProcess { get; init; }
}

/// <summary>What a stop left undone: requests that were cut off after the grace, and files left beside the scores.</summary>
public sealed record ScoreHostStopped(int CutOff, TimeSpan Grace, IReadOnlyList<string> LeftBeside);

/// <summary>
/// The scores over HTTP and the time over TCP. Both ports are open as soon as it exists, but the web server and the
/// database start only with <see cref="StartAsync"/> or the first request, so a game that never plays ranked pays nothing.
/// </summary>
public sealed class ScoreHost : IDisposable
{
    private const int LargestRequest = 16 << 10, LargestHeaders = 8 << 10;

    /// <summary>How long the requests in flight have to finish when the server stops.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5), GraceInGame = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a caller may take to send a request's headers, and how long a connection may wait for its next request (or
    /// its first). A game asks for what it needs at once, so an idle socket is a stranger's, holding a place.
    /// </summary>
    private static readonly TimeSpan SlowestHeaders = TimeSpan.FromSeconds(5), LongestIdle = TimeSpan.FromSeconds(5);

    private readonly ScoreHostOptions options;
    private readonly Socket web;
    private readonly DaytimeService daytime;
    private readonly Lazy<Task<WebApplication>> application;
    private readonly ILogger log;
    private readonly (int Connections, string? Shortfall) budget = OpenFiles.ConnectionBudget();
    private volatile bool isDisposed;
    private int inFlight, cutOff;

    public ScoreHost(ScoreHostOptions options)
    {
        this.options = options;
        log = options.Logging.CreateLogger("Orbling.ScoreServer");
        web = Listen(options.Port);
        daytime = new DaytimeService(Listen(options.TimePort), options.Clock);
        Address = new Uri($"http://{web.LocalEndPoint}/");
        application = new Lazy<Task<WebApplication>>(() => Task.Run(Launch));
        new Thread(StartOnFirstRequest) { IsBackground = true, Name = "Score server" }.Start();
    }

    public Uri Address { get; }
    public int TimePort => daytime.Port;

    /// <summary>The most connections that it holds at once; those past it are closed as they come.</summary>
    public int MostConnections => budget.Connections;

    /// <summary>The most that one caller's address holds of them, so that a stranger's idle sockets never shut out a player.</summary>
    private int ShareOfOneAddress => Math.Max(MostConnections / 4, 2);

    public Task StartAsync() => application.Value;

    /// <summary>Serves until <paramref name="stop"/>, then answers what is in flight within the grace and closes the database.</summary>
    public async Task<ScoreHostStopped> RunUntilStoppedAsync(CancellationToken stop)
    {
        var running = await application.Value;
        await running.WaitForShutdownAsync(stop);

        // What the web server gave up on ends a moment after it: a request that has not ended by then was not answered.
        SpinWait.SpinUntil(() => Volatile.Read(ref inFlight) == 0, TimeSpan.FromSeconds(1));
        var leftBeside = ScoreFile.SideFiles(options.Database).Where(File.Exists).Select(Path.GetFileName).ToArray();
        return new ScoreHostStopped(Volatile.Read(ref cutOff) + Volatile.Read(ref inFlight), options.OwnsProcess ? Grace : GraceInGame, leftBeside!);
    }

    public void Dispose()
    {
        isDisposed = true;
        daytime.Dispose();
        if (application.IsValueCreated) Task.Run(Stop).Wait();
        web.Dispose();
    }

    private Socket Listen(int port)
    {
        var socket = new Socket(options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(options.Address, port));
        socket.Listen();
        return socket;
    }

    // The request that wakes it waits in the socket's backlog meanwhile.
    private void StartOnFirstRequest()
    {
        try
        {
            while (!isDisposed && !application.IsValueCreated)
            {
                if (web.Poll(TimeSpan.FromSeconds(1), SelectMode.SelectRead) && !isDisposed) StartAsync();
            }
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            // Closed while waiting.
        }
    }

    private async Task<WebApplication> Launch()
    {
        ScoreBoard? board = null;
        try
        {
            if (budget.Shortfall is { } shortfall) throw new InvalidOperationException(shortfall);
            board = new ScoreBoard(options);
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            builder.Services.AddRoutingCore().AddSingleton(options.Logging);
            builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = options.OwnsProcess ? Grace : GraceInGame);
            builder.Services.AddSingleton<IHostLifetime, SignalsElsewhere>();
            builder.WebHost
                .UseKestrelCore()
                .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => web)
                .ConfigureKestrel(kestrel =>
                {
                    kestrel.Listen(web.LocalEndPoint!, listen => listen.Use(next => connection => RefusalReplies.Use(connection, next)));
                    kestrel.Limits.MaxRequestBodySize = LargestRequest;
                    kestrel.Limits.MaxRequestHeadersTotalSize = LargestHeaders;
                    kestrel.Limits.MaxConcurrentConnections = MostConnections;
                    kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
                    kestrel.Limits.RequestHeadersTimeout = SlowestHeaders;
                    kestrel.Limits.KeepAliveTimeout = LongestIdle;

                    // A body that has not come within 5 s must come at a pace that any real network keeps.
                    kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
                });

            // The web server takes the last way of listening that it is given.
            builder.Services.AddSingleton<IConnectionListenerFactory>(services => new ConnectionGate(
                ActivatorUtilities.CreateInstance<SocketTransportFactory>(services), MostConnections + OpenFiles.PendingRefusals, ShareOfOneAddress, log));

            var started = builder.Build();
            started.Lifetime.ApplicationStopped.Register(board.Dispose);
            started.Use(CountCutOff(started.Lifetime.ApplicationStopping));
            new ScoreApi(board, log).Map(started);
            await started.StartAsync();
            return started;
        }
        catch (Exception error)
        {
            if (error is not OperationCanceledException) log.LogCritical("The server could not start: {Reason}", error.Message);

            // Refuse callers at once rather than leave them to time out, and leave the file to the next start.
            web.Dispose();
            board?.Dispose();
            throw;
        }
    }

    // A request that the server gave up on as it stopped went unanswered, and the stop must not say otherwise.
    private Func<HttpContext, RequestDelegate, Task> CountCutOff(CancellationToken stopping) => async (context, next) =>
    {
        Interlocked.Increment(ref inFlight);
        var answered = false;
        try
        {
            await next(context);
            answered = !context.RequestAborted.IsCancellationRequested;
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested)
        {
            // The connection is gone, and with it the answer.
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            // The web server gave up on a body still arriving when the grace ended; it may not have marked the request
            // aborted yet, but nothing will answer it now.
        }
        finally
        {
            if (stopping.IsCancellationRequested && !answered) Interlocked.Increment(ref cutOff);
            Interlocked.Decrement(ref inFlight);
        }
    };

    private async Task Stop()
    {
        await ((Task)application.Value).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!application.Value.IsCompletedSuccessfully) return;
        await using var running = await application.Value;
        await running.StopAsync();
    }

    /// <summary>Leaves the process's signals to whoever owns it: the game, or the server's own program from its first moment.</summary>
    private sealed class SignalsElsewhere : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
