using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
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

    /// <summary>Whether SIGTERM and SIGINT stop it gracefully, as they should the process that is only a server.</summary>
    public bool OwnsProcess { get; init; }
}

/// <summary>
/// The scores over HTTP and the time over TCP. Both ports are open as soon as it exists, but the web server and the
/// database start only with <see cref="StartAsync"/> or the first request, so a game that never plays ranked pays nothing.
/// </summary>
public sealed class ScoreHost : IDisposable
{
    private const int LargestRequest = 16 << 10;

    /// <summary>How long the requests in flight have to finish when the server stops.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5), GraceInGame = TimeSpan.FromSeconds(1);

    private readonly ScoreHostOptions options;
    private readonly Socket web;
    private readonly DaytimeService daytime;
    private readonly Lazy<Task<WebApplication>> application;
    private readonly ILogger log;
    private volatile bool isDisposed;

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
    public int MostConnections { get; } = OpenFiles.ConnectionBudget();

    public Task StartAsync() => application.Value;

    /// <summary>Serves until the process is told to stop, then answers what is in flight and closes the database.</summary>
    public async Task RunUntilStoppedAsync()
    {
        var running = await application.Value;
        await running.WaitForShutdownAsync();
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
        try
        {
            var board = new ScoreBoard(options);
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            builder.Services.AddRoutingCore().AddSingleton(options.Logging);
            builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = options.OwnsProcess ? Grace : GraceInGame);
            if (options.OwnsProcess) builder.Services.Configure<ConsoleLifetimeOptions>(lifetime => lifetime.SuppressStatusMessages = true);
            else builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
            builder.WebHost
                .UseKestrelCore()
                .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => web)
                .ConfigureKestrel(kestrel =>
                {
                    kestrel.Listen(web.LocalEndPoint!);
                    kestrel.Limits.MaxRequestBodySize = LargestRequest;
                    kestrel.Limits.MaxConcurrentConnections = MostConnections;
                    kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
                });

            // The web server takes the last way of listening that it is given.
            builder.Services.AddSingleton<IConnectionListenerFactory>(services =>
                new ConnectionGate(ActivatorUtilities.CreateInstance<SocketTransportFactory>(services), MostConnections + OpenFiles.PendingRefusals));

            var started = builder.Build();
            started.Lifetime.ApplicationStopped.Register(board.Dispose);
            new ScoreApi(board, log).Map(started);
            await started.StartAsync();
            return started;
        }
        catch (Exception error)
        {
            if (error is not OperationCanceledException) log.LogCritical("The server could not start: {Reason}", error.Message);

            // Refuse callers at once rather than leave them to time out.
            web.Dispose();
            throw;
        }
    }

    private async Task Stop()
    {
        await ((Task)application.Value).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!application.Value.IsCompletedSuccessfully) return;
        await using var running = await application.Value;
        await running.StopAsync();
    }

    /// <summary>Leaves the process's signals to whoever owns it.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
