/*
 * Measures the score server in requests a second, first hosted in this process over a throwaway
 * database, then through LoadBench. Run fills the database before the host opens it, times the
 * empty endpoint, the three tables and the writes with the same Rate loop, and merges LoadBench's
 * figures into its own. Player ties the steps together: the same number yields the same username
 * when the boards are filled and when a write is posted.
 */
using System.Diagnostics;
using Orbling.ScoreServer;

namespace Orbling.Tools;

/// <summary>
/// Requests a second that the score server answers over loopback with a full board, beside an empty endpoint; then a
/// crowd of players against the server in its own process, and what became of their writes.
/// </summary>
internal static class ServerBench
{
    private const int Players = 100_000, Connections = 16;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2), Measured = TimeSpan.FromSeconds(3);

    public static async Task<Figures> Run()
    {
        var folder = Directory.CreateTempSubdirectory("orbling-");
        try
        {
            var options = new ScoreHostOptions(Path.Combine(folder.FullName, "scores.db"));
            FillTwoSeasons(options);
            using var host = new ScoreHost(options);
            // Requests go straight to loopback, so a proxy set on the machine cannot distort the
            // rates.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = host.Address };

            // The first run only warms the compiler, or the empty endpoint would look slower than it is.
            await Rate(_ => Fetch(http, ""));
            var figures = new Figures { ["empty_rps"] = await Rate(_ => Fetch(http, "")) };
            foreach (var table in new[] { "country", "topRank", "topRankOld" }) figures[$"{table}_rps"] = await Rate(_ => Fetch(http, $"get/{table}"));
            // Skip(1) passes over empty_rps, which went in first, and leaves the three tables.
            // This must therefore stay ahead of write_rps. With 20,000 for the empty endpoint and
            // 15,000 for the slowest table, the figure is 0.75.
            figures["slowest_read_over_empty"] = figures.Values.Skip(1).Min() / figures["empty_rps"];
            figures["write_rps"] = await Rate(number => Post(http, Player(number)));
            foreach (var (name, value) in await LoadBench.Run()) figures[name] = value;
            return figures;
        }
        finally
        {
            // Host and client are declared inside the try, so they are disposed before the folder
            // that holds the database is deleted.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Numbers past the last player wrap around: 7 and 100,007 both give USER_000007, country 8 and
    /// score 217, and differ only in the name inside the data.
    /// </summary>
    private static ScoreEntry Player(int number) =>
        new($"USER_{number % Players:D6}_10_3_2026_9_0_0", number % 50 + 1, number * 31 % 5000, $$"""{"name":"User {{number}}","extra":""}""");

    private static void FillTwoSeasons(ScoreHostOptions options)
    {
        // The older season is written first, and each board is disposed before the next opens the
        // same file.
        foreach (var clock in new[] { new LastWeek(), TimeProvider.System })
        {
            using var board = new ScoreBoard(options with { Clock = clock });
            board.Write(Enumerable.Range(0, Players).Select(Player));
        }
    }

    private static async Task Fetch(HttpClient http, string path)
    {
        await using var body = await http.GetStreamAsync(path);
        await body.CopyToAsync(Stream.Null);
    }

    private static async Task Post(HttpClient http, ScoreEntry entry)
    {
        using var form = new FormUrlEncodedContent(
            [new("username", entry.Username), new("country_id", $"{entry.Country}"), new("score", $"{entry.Score + 1}"), new("data", entry.Data)]);
        // The posted score is one above the seeded one, 218 for player 7. The reply's body decides
        // success, and a refusal throws out through Rate and ends the bench.
        using var reply = await http.PostAsync("update/player", form);
        if (!(await reply.Content.ReadAsStringAsync()).Contains("\"success\":true")) throw new InvalidOperationException("A write was refused.");
    }

    private static async Task<double> Rate(Func<int, Task> request)
    {
        // The warm-up's count is thrown away. Numbering starts at 1 again for the measured run, so
        // that run begins with the same players.
        await CountFor(WarmUp);
        return await CountFor(Measured) / Measured.TotalSeconds;

        async Task<int> CountFor(TimeSpan time)
        {
            var (clock, count) = (Stopwatch.StartNew(), 0);
            // Sixteen loops share one counter, which also numbers the requests. A request begun
            // before the deadline is finished and counted, so up to 16 may end late.
            await Task.WhenAll(Enumerable.Range(0, Connections).Select(async _ =>
            {
                while (clock.Elapsed < time) await request(Interlocked.Increment(ref count));
            }));
            return count;
        }
    }

    private sealed class LastWeek : TimeProvider
    {
        /// <summary>
        /// Shifting the clock back by one season's days makes a board with this clock date its
        /// scores in the season before.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddDays(-Seasons.Days);
    }
}
