using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Orbling.Tools;

/// <summary>
/// Many players at once against the server as a host runs it, in its own process: reads of the three tables and writes of
/// their own rows, as fast as the answers come. Then the server is stopped as a host stops it, and every write that it
/// acknowledged is looked for in the file: lost, stored twice, or stored other than it was sent.
/// </summary>
internal static partial class LoadBench
{
    private const int Clients = 50, RequestsEach = 1000, PlayersEach = 20;

    private static readonly string[] Tables = ["country", "topRank", "topRankOld"];

    public static async Task<Figures> Run()
    {
        var folder = Directory.CreateTempSubdirectory("orbling-");
        var database = Path.Combine(folder.FullName, "scores.db");
        var server = Process.Start(new ProcessStartInfo(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, "Orbling.ScoreServer.dll"), "--database", database, "--port", "0", "--time-port", "0"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            var address = await Address(server);
            var acknowledged = new Dictionary<string, (int Country, int Score, string Data)>();
            var failed = 0;
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
            {
                using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 }) { BaseAddress = address };
                for (var request = 0; request < RequestsEach; request++)
                {
                    if (request % 5 < 2)
                    {
                        var (name, row) = ($"LOAD_{client:D2}_{request % PlayersEach:D2}", (client % 50 + 1, request + 1, $$"""{"name":"Player {{client}}","extra":"{{request}}"}"""));
                        if (await Post(http, name, row)) lock (acknowledged) acknowledged[name] = row;
                        else Interlocked.Increment(ref failed);
                    }
                    else if (!await Get(http, Tables[request % Tables.Length]))
                    {
                        Interlocked.Increment(ref failed);
                    }
                }
            })));
            var rate = Clients * RequestsEach / clock.Elapsed.TotalSeconds;

            // Stopped as a service manager stops it, so that the file is whole and closed when it is read.
            Process.Start("kill", ["-TERM", $"{server.Id}"]).WaitForExit();
            await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            var stored = Rows(database);
            return new Figures
            {
                ["load_clients"] = Clients,
                ["load_requests"] = Clients * RequestsEach,
                ["load_rps"] = rate,
                ["load_failed"] = failed,
                ["load_lost"] = acknowledged.Keys.Count(name => !stored.ContainsKey(name)),
                ["load_duplicated"] = stored.Values.Sum(rows => rows.Count - 1),
                ["load_changed"] = acknowledged.Count(entry => stored.TryGetValue(entry.Key, out var rows) && rows[0] != entry.Value),
                ["load_exit_code"] = server.ExitCode,
            };
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Uri> Address(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (StartLine().Match(line) is { Success: true } start)
            {
                // The rest of what it says is read and let go, so that it never waits on a full pipe.
                _ = server.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return new Uri(start.Groups[1].Value);
            }
        }

        throw new InvalidOperationException("The score server did not start.");
    }

    private static async Task<bool> Post(HttpClient http, string name, (int Country, int Score, string Data) row)
    {
        using var form = new FormUrlEncodedContent([new("username", name), new("country_id", $"{row.Country}"), new("score", $"{row.Score}"), new("data", row.Data)]);
        using var reply = await http.PostAsync("update/player", form);
        return (await reply.Content.ReadAsStringAsync()).Contains("\"success\":true", StringComparison.Ordinal);
    }

    private static async Task<bool> Get(HttpClient http, string table) =>
        (await http.GetStringAsync($"get/{table}")).StartsWith("{\"success\":true", StringComparison.Ordinal);

    private static Dictionary<string, List<(int Country, int Score, string Data)>> Rows(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("SELECT username, country_id, score, data FROM player WHERE username LIKE 'LOAD_%'", connection);
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, List<(int, int, string)>>();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            if (!rows.TryGetValue(name, out var list)) rows[name] = list = [];
            list.Add((reader.GetInt32(1), reader.GetInt32(2), reader.GetString(3)));
        }

        return rows;
    }

    [GeneratedRegex(@"Scores at (\S+) ")]
    private static partial Regex StartLine();
}
