using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Data.Sqlite;
using Orbling.ScoreServer;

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

        // Each caller asks and holds on, which takes a place until the server is done with it. They come from several
        // addresses, since one address alone gets no more than its share.
        var flood = await Task.WhenAll(Enumerable.Range(0, 600).Select(i => Connect(scores, Get("get/country"), from: $"127.0.0.{i % 8 + 1}")));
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

    [UnixFact]
    public async Task A_strangers_idle_sockets_never_shut_out_a_player()
    {
        await using var server = new ServerProcess(Database, openFiles: 400);
        var (scores, _) = await server.Started();

        // One stranger holds sockets that say nothing, another sends its headers a line at a time and never ends them:
        // each alone has more sockets than the server has places.
        var silent = await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => Connect(scores, "", from: "127.0.0.2")));
        var slow = await Task.WhenAll(Enumerable.Range(0, 300).Select(_ => Connect(scores, "GET / HTTP/1.1\r\nHost: x\r\n", from: "127.0.0.3")));
        using var dribbling = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var dribble = Task.Run(async () =>
        {
            for (var line = 0; !dribbling.IsCancellationRequested; line++)
            {
                foreach (var caller in slow) await caller.SendAsync(Encoding.ASCII.GetBytes($"X-{line}: a\r\n")).ContinueWith(_ => { });
                await Task.Delay(500);
            }
        });

        var clock = Stopwatch.StartNew();
        using var player = await Connect(scores, Get("get/topRank"));
        Assert.Contains("\"success\":true", await Answer(player));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"The player was answered after {clock.Elapsed.TotalSeconds:F1} s.");

        // Within a few seconds the server closes every idle socket, and tells the slow ones why in the protocol's reply.
        var heard = await Task.WhenAll(slow.Concat(silent).Append(player).Select(caller => UntilClosed(caller, TimeSpan.FromSeconds(9))));
        await dribbling.CancelAsync();
        await dribble;
        Assert.All(heard, reply => Assert.True(reply.IsClosed, "A socket was still open after 9 s."));
        Assert.Contains(heard[..slow.Length], reply => reply.Text.StartsWith("HTTP/1.1 408", StringComparison.Ordinal) && reply.Text.EndsWith("\"success\":false,\"message\":\"The request came too slowly.\",\"data\":null}", StringComparison.Ordinal));
        foreach (var caller in slow.Concat(silent)) caller.Dispose();

        Assert.Contains("\"success\":true", await Exchange(scores, Get("get/country")));
        Assert.Contains(server.Output, line => line.Contains("its share", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Output, line => line.Contains("127.0.0.2", StringComparison.Ordinal) || line.Contains("127.0.0.3", StringComparison.Ordinal));
    }

    [UnixFact]
    public async Task Too_low_a_limit_of_open_files_is_refused_with_the_limit_that_it_needs_and_that_limit_holds_a_flood()
    {
        var needed = 0;
        foreach (var limit in (int[])[160, 220])
        {
            await using var refused = new ServerProcess(Database, openFiles: limit);
            Assert.Equal(1, await refused.Exited(TimeSpan.FromSeconds(20)));
            var line = Assert.Single(refused.Output);
            var match = System.Text.RegularExpressions.Regex.Match(line, @"could not start: its limit of open files is (\d+), and it needs at least (\d+) to serve \(ulimit -n\)");
            Assert.True(match.Success, line);
            Assert.Equal(limit, int.Parse(match.Groups[1].Value));
            needed = Math.Max(needed, int.Parse(match.Groups[2].Value));
            Assert.Empty(Directory.GetFiles(folder.FullName));
        }

        // At the limit that it named, it serves every kind of request through a flood.
        await using var server = new ServerProcess(Database, openFiles: needed);
        var (scores, _) = await server.Started();
        var flood = await Task.WhenAll(Enumerable.Range(0, 400).Select(i => Connect(scores, Get("get/country"), from: $"127.0.0.{i % 8 + 2}")));
        await Task.Delay(TimeSpan.FromSeconds(1));
        foreach (var caller in flood) caller.Dispose();
        foreach (var request in (string[])[Get("get/topRank"), Get("get/topRankOld"), Get("nothing"), Post("username=ann&country_id=2&score=5&data=null")])
            Assert.Contains("\"success\"", await Exchange(scores, request));
        Assert.True(server.IsRunning);
    }

    [UnixFact]
    public async Task A_second_server_on_the_same_file_is_refused_until_the_first_is_gone_even_killed()
    {
        await using (var first = new ServerProcess(Database))
        {
            var (scores, _) = await first.Started();
            await using var second = new ServerProcess(Database);
            Assert.Equal(1, await second.Exited(TimeSpan.FromSeconds(20)));
            Assert.Contains(second.Output, line => line.Contains($"{Database} is in use by another server", StringComparison.Ordinal));
            Assert.Contains("\"success\":true", await Exchange(scores, Post("username=ann&country_id=2&score=5&data=null")));
        }

        await using var next = new ServerProcess(Database);
        var (address, _) = await next.Started();
        Assert.Contains("\"username\":\"ann\"", await Exchange(address, Get("get/topRank")));
    }

    [RightsTheory]
    [InlineData("read-only", "is read-only to the server")]
    [InlineData("unreadable", "cannot be read by the server (permission denied)")]
    [InlineData("in a folder that it cannot write to", "is in a folder that the server cannot write to")]
    [InlineData("in a missing folder", "is in a folder that does not exist")]
    [InlineData("a folder", "is a folder, not a file")]
    [UnsupportedOSPlatform("windows")]
    public async Task A_file_that_it_cannot_use_is_named_in_one_line_and_nothing_is_left_beside_it(string file, string reason)
    {
        var database = file == "in a missing folder" ? Path.Combine(folder.FullName, "gone", "scores.db") : Database;
        if (file != "in a missing folder")
        {
            await using (var maker = new ServerProcess(Database))
            {
                var (scores, _) = await maker.Started();
                await Exchange(scores, Post("username=ann&country_id=2&score=5&data=null"));
                maker.Signal(ServerProcess.Terminate);
                Assert.Equal(0, await maker.Exited(TimeSpan.FromSeconds(10)));
            }
        }

        File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b111_111_111);
        switch (file)
        {
            case "read-only":
                File.SetUnixFileMode(Database, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case "unreadable":
                File.SetUnixFileMode(Database, UnixFileMode.None);
                break;
            case "in a folder that it cannot write to":
                File.SetUnixFileMode(Database, (UnixFileMode)0b110_110_110);
                File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b101_101_101);
                break;
            case "a folder":
                File.Delete(Database);
                Directory.CreateDirectory(Database);
                break;
        }

        var before = Directory.GetFileSystemEntries(folder.FullName);
        await using var server = new ServerProcess(database, asNobody: true);
        Assert.Equal(1, await server.Exited(TimeSpan.FromSeconds(20)));
        File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b111_111_111);
        Assert.EndsWith($"The server could not start: {database} {reason}, so the scores cannot be kept in it. It was left as it was.", Assert.Single(server.Output));
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.FullName));
    }

    [UnixTheory]
    [InlineData(ServerProcess.Terminate)]
    [InlineData(ServerProcess.Interrupt)]
    public async Task A_signal_while_it_starts_on_a_large_board_stops_it_with_a_line(int signal)
    {
        MakeBoard(players: 100_000);
        await using var server = new ServerProcess(Database);

        // The check of the file runs while it starts: the signal comes as soon as the file is open.
        var clock = Stopwatch.StartNew();
        while (!server.HasOpen(Database) && server.IsRunning && clock.Elapsed < TimeSpan.FromSeconds(20)) await Task.Delay(5);
        server.Signal(signal);

        Assert.Equal(0, await server.Exited(TimeSpan.FromSeconds(20)));
        Assert.Contains("Stopped", server.Output[^1], StringComparison.Ordinal);
        Assert.Equal([Database], Directory.GetFiles(folder.FullName));
    }

    [UnixFact]
    public async Task A_stop_that_cuts_off_a_request_after_the_grace_says_so()
    {
        await using var server = new ServerProcess(Database);
        var (scores, _) = await server.Started();

        // A caller that sends its form slowly, though eight times as fast as the server asks, is still sending when the
        // grace ends.
        using var caller = await Connect(scores, "POST /update/player HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 16000\r\nExpect: 100-continue\r\n\r\n");
        Assert.StartsWith("HTTP/1.1 100 Continue", await Answer(caller, until: "\r\n\r\n"));
        server.Signal(ServerProcess.Terminate);
        for (var i = 0; i < 40 && server.IsRunning; i++)
        {
            await caller.SendAsync(Encoding.ASCII.GetBytes(new string('a', 500))).ContinueWith(_ => { });
            await Task.Delay(250);
        }

        Assert.Equal(0, await server.Exited(TimeSpan.FromSeconds(10)));
        Assert.True(
            server.Output[^1].EndsWith("Stopped after a grace of 5 s, with a request cut off unanswered and the scores closed", StringComparison.Ordinal),
            string.Join('\n', server.Output));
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

    private static string Post(string form) =>
        $"POST /update/player HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {form.Length}\r\n\r\n{form}";

    /// <param name="from">The caller's own address: every address of 127.0.0.0/8 reaches the server, each a caller of its own.</param>
    private static async Task<Socket> Connect(Uri address, string request, string from = "127.0.0.1")
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        await socket.ConnectAsync(address.Host, address.Port);
        if (request.Length > 0) await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        return socket;
    }

    /// <summary>What the server says until it closes the socket, and whether it did within <paramref name="within"/>.</summary>
    private static async Task<(bool IsClosed, string Text)> UntilClosed(Socket socket, TimeSpan within)
    {
        var (reply, buffer) = (new StringBuilder(), new byte[4096]);
        using var patience = new CancellationTokenSource(within);
        try
        {
            while (true)
            {
                var read = await socket.ReceiveAsync(buffer, patience.Token);
                if (read == 0) return (true, reply.ToString());
                reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
        }
        catch (SocketException)
        {
            return (true, reply.ToString());
        }
        catch (OperationCanceledException)
        {
            return (false, reply.ToString());
        }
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

    private void MakeBoard(int players)
    {
        using var database = new SqliteConnection($"Data Source={Database};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"""
            {ScoreBoard.Tables};
            PRAGMA application_id = {ScoreFile.ApplicationId}; PRAGMA user_version = {ScoreFile.Version};
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players})
            INSERT INTO player (username, country_id, score, data) SELECT 'USER_' || i, i % 50 + 1, i, 'null' FROM n;
            """;
        command.ExecuteNonQuery();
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
