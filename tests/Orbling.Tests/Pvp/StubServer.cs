using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orbling.Tests.Pvp;

/// <summary>A web server on loopback that says whatever a test wants it to.</summary>
internal sealed class StubServer : IDisposable
{
    public const string NoRows = """{"success":true,"data":[]}""";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public StubServer()
    {
        listener.Start();
        Setup = new GameSetup { Launch = new() { Settings = new() { ScoreServer = new Uri($"http://{listener.LocalEndpoint}/") } } };
        Task.Run(Serve);
    }

    /// <summary>A game that has this for its score server.</summary>
    public GameSetup Setup { get; }

    /// <summary>The body for a path; with null the caller is kept waiting.</summary>
    public Func<string, string?> Answer { get; set; } = _ => NoRows;

    /// <summary>The path and the body of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var caller = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(caller.GetStream());
            var path = (await reader.ReadLineAsync())!.Split(' ')[1];
            char[] form = [];
            while (await reader.ReadLineAsync() is { Length: > 0 } header)
            {
                if (header.Split(": ") is ["Content-Length", var length]) form = new char[int.Parse(length)];
            }

            if (form.Length > 0) await reader.ReadBlockAsync(form);
            Requests.Enqueue($"{path} {new string(form)}".Trim());
            if (Answer(path) is { } body) await caller.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{body}"));
            else await reader.ReadToEndAsync();
        }
    }
}
