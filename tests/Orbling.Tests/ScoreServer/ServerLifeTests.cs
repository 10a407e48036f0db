using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Orbling.Tests.ScoreServer;

/// <summary>The server as a host leaves it running: through a flood, a stop and a file that is not its own.</summary>
public sealed class ServerLifeTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbling-");

    private string Database => Path.Combine(folder.FullName, "scores.db");

    public void Dispose() => folder.Delete(recursive: true);

    [UnixFact]
    public async Task A_flood_past_the_open_files_is_refused_and_the_server_answers_at_once_after_it()
    {
        await using var server = new ServerProcess(Database, openFiles: 400);
        var (scores, timePort) = await server.Started();
        Assert.Contains("\"success\":true", await Exchange(scores, Get("get/topRank")));

        // Each caller asks and holds on, which takes a place until the server is done with it.
        var flood = await Task.WhenAll(Enumerable.Range(0, 600).Select(_ => Connect(scores, Get("get/country"))));
        await Task.Delay(TimeSpan.FromSeconds(2));
        foreach (var caller in flood) caller.Dispose();

        var clock = Stopwatch.StartNew();
        Assert.Contains("\"success\":true", await Exchange(scores, Get("get/topRank")));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"It answered {clock.Elapsed.TotalSeconds:F1} s after the flood.");
        using (var time = new TcpClient())
        {
            await time.ConnectAsync(scores.Host, timePort);
            Assert.Contains("UTC", await new StreamReader(time.GetStream()).ReadToEndAsync());
        }

        Assert.True(server.IsRunning);
        Assert.Contains(server.Output, line => line.Contains("rejected because the maximum number of concurrent connections", StringComparison.Ordinal));
    }

    [UnixTheory]
    [InlineData(ServerProcess.Terminate)]
    [InlineData(ServerProcess.Interrupt)]
    public async Task A_signal_stops_it_once_the_request_in_flight_is_answered(int signal)
    {
        await using var server = new ServerProcess(Database);
        var (scores, _) = await server.Started();
        using var caller = await Connect(scores, Get("get/topRank"));
        await Answer(caller);

        // The server asks for the body once the request has reached the scores, so it is in flight when the signal comes.
        const string Form = "username=Ann_Q&country_id=2&score=30&data=secret-diary";
        await caller.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /update/player HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {Form.Length}\r\nExpect: 100-continue\r\n\r\n"));
        Assert.StartsWith("HTTP/1.1 100 Continue", await Answer(caller, until: "\r\n\r\n"));
        server.Signal(signal);
        await Task.Delay(300);
        Assert.True(server.IsRunning, "It stopped before the request was answered.");

        await caller.SendAsync(Encoding.ASCII.GetBytes(Form));
        Assert.Contains("\"success\":true", await Answer(caller));
        Assert.Equal(0, await server.Exited(TimeSpan.FromSeconds(10)));

        // Closed as it should be: nothing left beside the file for the next start to recover.
        Assert.Equal([Database], Directory.GetFiles(folder.FullName));
        Assert.Equal(["Ann_Q"], Usernames());
        Assert.Contains(server.Output, line => line.Contains("Scores at", StringComparison.Ordinal));
        Assert.Contains(server.Output, line => line.Contains("Stopped", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Output, line => line.Contains("Ann_Q", StringComparison.Ordinal) || line.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Another_programs_file_stops_the_start_with_the_reason()
    {
        using (var other = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = "CREATE TABLE users (id INTEGER PRIMARY KEY, name TEXT)";
            command.ExecuteNonQuery();
        }

        await using var server = new ServerProcess(Database);
        Assert.Equal(1, await server.Exited(TimeSpan.FromSeconds(10)));
        Assert.Contains(server.Output, line => line.Contains("could not start", StringComparison.Ordinal) && line.Contains("(users)", StringComparison.Ordinal));
    }

    private static string Get(string path) => $"GET /{path} HTTP/1.1\r\nHost: x\r\n\r\n";

    private static async Task<Socket> Connect(Uri address, string request)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(address.Host, address.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        return socket;
    }

    private static async Task<string> Exchange(Uri address, string request)
    {
        using var socket = await Connect(address, request);
        return await Answer(socket);
    }

    /// <summary>One reply, read up to the end of its body.</summary>
    private static async Task<string> Answer(Socket socket, string until = "}")
    {
        var (reply, buffer) = (new StringBuilder(), new byte[4096]);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (!reply.ToString().EndsWith(until, StringComparison.Ordinal))
        {
            var read = await socket.ReceiveAsync(buffer, patience.Token);
            if (read == 0) break;
            reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return reply.ToString();
    }

    private string[] Usernames()
    {
        using var database = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT username FROM player";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return [.. names];
    }
}
