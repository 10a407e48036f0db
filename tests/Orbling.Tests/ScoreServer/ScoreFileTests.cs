/*
 * Puts files of many kinds where the score server expects its database, starts the server on them
 * and checks whether it takes or refuses each. Make writes the file, using MakeBoard where a real
 * board is needed, and both Sql helpers open the database directly, past the server. A refused
 * folder is compared by hash before and after. Each test has a temporary folder of its own,
 * removed in Dispose.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orbling.ScoreServer;

namespace Orbling.Tests.ScoreServer;

/// <summary>The server keeps scores only in a file of its own, and leaves any other exactly as it found it.</summary>
public sealed class ScoreFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbling-");
    /// <summary>
    /// The server runs on this machine, so a proxy set up on the system must not come between.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    private string Database => Path.Combine(folder.FullName, "scores.db");

    public void Dispose()
    {
        http.Dispose();
        // Pooled connections keep the database open, and on some systems an open file cannot be
        // deleted.
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("users", "holds tables that are not the server's (users)")]
    [InlineData("player of another shape", "holds tables that are not the server's (player)")]
    [InlineData("another program's id", "belongs to another program")]
    [InlineData("a later version", "was made by a later version of the server")]
    [InlineData("text", "is not an SQLite database")]
    [InlineData("pages overwritten", "is damaged")]
    public async Task A_file_that_is_not_a_sound_board_of_the_servers_is_refused_and_left_as_it_was(string file, string reason)
    {
        Make(file);
        // Taken after Make and compared once the host is disposed, so a changed byte shows, and so
        // does a side file left next to the database.
        var before = Files();

        using (var host = new ScoreHost(new ScoreHostOptions(Database)))
        {
            var refusal = await Assert.ThrowsAsync<ScoreFileException>(host.StartAsync);
            Assert.Contains(reason, refusal.Message);
        }

        Assert.Equal(before, Files());
    }

    [Theory]
    [InlineData("empty", 0)]
    [InlineData("empty database", 0)]
    [InlineData("board from before the id", 1)]
    public async Task A_file_that_the_server_can_take_keeps_its_rows_and_gets_the_id(string file, int players)
    {
        Make(file);
        using (var host = new ScoreHost(new ScoreHostOptions(Database)))
        {
            await host.StartAsync();
            // The rows are counted through the server's own answer, which shows that it can serve
            // the file and not merely open it.
            var rows = JsonNode.Parse(await http.GetStringAsync(new Uri(host.Address, "get/topRank")))!["data"]!.AsArray();
            Assert.Equal(players, rows.Count);
        }

        Assert.Equal([ScoreFile.ApplicationId, ScoreFile.Version], Sql("SELECT * FROM pragma_application_id, pragma_user_version", row => new[] { row.GetInt32(0), row.GetInt32(1) })[0]);
    }

    private void Make(string file)
    {
        switch (file)
        {
            case "users":
                Sql("CREATE TABLE users (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO users (name) VALUES ('ann')");
                break;
            case "player of another shape":
                // In WAL mode even a reader can create side files beside the database, which the
                // comparison of the folder would notice.
                Sql("PRAGMA journal_mode = WAL; CREATE TABLE player (id INTEGER PRIMARY KEY, name TEXT)");
                break;
            case "another program's id":
                Sql("PRAGMA application_id = 42; CREATE TABLE notes (text TEXT)");
                break;
            case "a later version":
                MakeBoard(players: 1);
                // A sound board in all else, so the version alone must lead to the refusal.
                Sql("PRAGMA user_version = 2");
                break;
            case "text":
                File.WriteAllText(Database, "username,score\nann,30\n");
                break;
            case "pages overwritten":
                MakeBoard(players: 5000);
                using (var scores = File.OpenWrite(Database))
                {
                    // Rounds the middle down to the start of a page: 400,000 bytes give 200,000,
                    // then page 48 at 196,608. The header stays whole, so the file still passes
                    // for SQLite and the damage has to be found further in.
                    scores.Position = scores.Length / 2 / 4096 * 4096;
                    scores.Write(Enumerable.Repeat((byte)0x5A, 3 * 4096).ToArray());
                }

                break;
            case "empty":
                File.WriteAllBytes(Database, []);
                break;
            case "empty database":
                // Writes a database without tables, unlike the case above, where the file has no
                // bytes at all.
                Sql("VACUUM");
                break;
            case "board from before the id":
                MakeBoard(players: 1);
                // 0 is what SQLite reports when neither was ever set, so this board looks as if it
                // had never had an id.
                Sql("PRAGMA application_id = 0; PRAGMA user_version = 0");
                break;
        }
    }

    private void MakeBoard(int players)
    {
        // The server makes the tables itself, so the board has its true shape. It is disposed
        // before the rows go in.
        using (var host = new ScoreHost(new ScoreHostOptions(Database))) host.StartAsync().Wait();
        // Counts from 1 up to the number of players, giving each a score equal to the number and a
        // country from 1 to 50.
        Sql($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players})
            INSERT INTO player (username, country_id, score, data) SELECT 'USER_' || i, i % 50 + 1, i, 'null' FROM n;
            INSERT INTO season VALUES ({Seasons.At(DateTimeOffset.UtcNow)});
            """);
    }

    private void Sql(string statements)
    {
        // Without pooling the file is released on return, before it is hashed or handed to the
        // server.
        using var database = new SqliteConnection($"Data Source={Database};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// For queries: each row is read into the list while the connection is open, so the result
    /// outlives it.
    /// </summary>
    private List<T> Sql<T>(string statements, Func<SqliteDataReader, T> read)
    {
        using var database = new SqliteConnection($"Data Source={Database};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = statements;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>Every file in the folder, with a hash of what it holds.</summary>
    private string[] Files() =>
        [.. folder.GetFiles().OrderBy(file => file.Name).Select(file => $"{file.Name} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file.FullName)))}")];
}
