/*
 * Stores players, country totals and the last season's top list over one SQLite connection, and
 * starts a new season when the clock's season number differs from the stored one. Read first tries
 * a cached reply without locking; otherwise it takes the gate, rolls the season if due, queries
 * and caches. Write takes the same gate, rolls, then upserts, while triggers adjust the country
 * sums. Changes go through Change, which commits and then empties the cache. The private helpers
 * take no lock and count on the caller holding the gate.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orbling.ScoreServer;

/// <summary>A player's standing. <paramref name="Data"/> is the client's own text, stored as it comes.</summary>
public sealed record ScoreEntry(string Username, int Country, int Score, string Data);

/// <summary>The scores in SQLite. The three lists are kept as finished replies until a write or a new season changes them.</summary>
internal sealed class ScoreBoard : IDisposable
{
    /// <summary>The tables, as a new board gets them; a file whose tables differ is not the server's.</summary>
    internal const string Tables = """
        CREATE TABLE IF NOT EXISTS season (number INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS player (
            id INTEGER PRIMARY KEY, username TEXT NOT NULL UNIQUE, country_id INTEGER NOT NULL,
            score INTEGER NOT NULL, data TEXT NOT NULL, scoreOld INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS ranking ON player (score DESC, id);
        CREATE TABLE IF NOT EXISTS frozen AS SELECT * FROM player;
        CREATE TABLE IF NOT EXISTS country (
            country_id INTEGER PRIMARY KEY, score INTEGER NOT NULL DEFAULT 0, scoreOld INTEGER NOT NULL DEFAULT 0);

        -- A country's score is the sum of its players', kept up to date so that no read has to add them up.
        CREATE TRIGGER IF NOT EXISTS joined AFTER INSERT ON player BEGIN
            INSERT INTO country (country_id, score) VALUES (new.country_id, new.score)
                ON CONFLICT DO UPDATE SET score = score + new.score;
        END;
        CREATE TRIGGER IF NOT EXISTS scored AFTER UPDATE ON player BEGIN
            UPDATE country SET score = score - old.score WHERE country_id = old.country_id;
            INSERT INTO country (country_id, score) VALUES (new.country_id, new.score)
                ON CONFLICT DO UPDATE SET score = score + new.score;
        END;
        """;

    /// <summary>
    /// Players reset to 0 stay off the list, and a tie goes to the lower id.
    /// </summary>
    private const string Top = "SELECT * FROM player WHERE score > 0 ORDER BY score DESC, id LIMIT 50";

    /// <summary>
    /// The order matters: the top list and the country totals are copied before the players are set
    /// to 0, because that update fires the scored trigger for each row. With players at 900 and
    /// 300, a country keeps 1200 in scoreOld and its score then falls to 0.
    /// </summary>
    private const string EndSeason = $"""
        DELETE FROM frozen;
        INSERT INTO frozen {Top};
        UPDATE frozen SET scoreOld = score;
        UPDATE country SET scoreOld = score;
        UPDATE player SET scoreOld = score, score = 0;
        DELETE FROM season;
        """;

    private readonly ScoreHostOptions options;
    private readonly IDisposable claim;
    private SqliteConnection database = null!;
    private readonly ConcurrentDictionary<string, byte[]> replies = [];
    private readonly Lock gate = new();
    private volatile int season;

    /// <exception cref="ScoreFileException">The scores cannot be kept in the file; it was left as it was.</exception>
    public ScoreBoard(ScoreHostOptions options)
    {
        this.options = options;
        claim = ScoreFile.Claim(options.Database);
        try
        {
            ScoreFile.Check(options.Database);
            ScoreFile.OpenForWriting(options.Database, opened =>
            {
                database = opened;
                // SQLite cannot switch to WAL inside a transaction, so this comes before Change.
                Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
                Change(() => Execute($"{Tables}; PRAGMA application_id = {ScoreFile.ApplicationId}; PRAGMA user_version = {ScoreFile.Version}"));
                // A new board has no season row and gets int.MinValue, so its first read or write
                // starts a season.
                season = Query("SELECT number FROM season", row => row.GetInt32(0)).FirstOrDefault(int.MinValue);
            });
        }
        catch
        {
            // A constructor that throws leaves the caller nothing to dispose, so the claim is
            // given back here.
            claim.Dispose();
            throw;
        }
    }

    /// <summary>The reply for a table, or null when there is none of that name.</summary>
    public byte[]? Read(string table)
    {
        if (season == Seasons.At(options.Clock.GetUtcNow()) && replies.TryGetValue(table, out var reply)) return reply;
        lock (gate)
        {
            RollSeason();
            var rows = table switch
            {
                "country" => Query("SELECT * FROM country WHERE score > 0 OR scoreOld > 0 ORDER BY score DESC, country_id", CountryRow),
                "topRank" => Query(Top, PlayerRow),
                "topRankOld" => Query("SELECT * FROM frozen ORDER BY score DESC, id", PlayerRow),
                _ => null,
            };
            // Stored under the gate, where Change also clears, so a list queried before a write
            // cannot return to the cache after it.
            return rows is null ? null : replies[table] = ScoreApi.Reply(true, "OK", rows);
        }
    }

    public void Write(IEnumerable<ScoreEntry> entries)
    {
        lock (gate)
        {
            // Rolling commits on its own before the write begins, so a score that arrives after
            // the boundary counts for the new season.
            RollSeason();
            Change(() => Upsert(entries));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Closed before the claim ends, so another server cannot take the file while this
            // connection is open.
            database.Dispose();
            claim.Dispose();
        }
    }

    private static object PlayerRow(SqliteDataReader row) => new
    {
        id = AsText(row["id"]),
        username = row["username"],
        country_id = row["country_id"],
        score = row["score"],
        data = row["data"],
        scoreOld = AsText(row["scoreOld"]),
    };

    /// <summary>
    /// The sum can pass the int range: 2148 players at 1,000,000 make 2,148,000,000, which is sent
    /// as 2,147,483,647.
    /// </summary>
    private static object CountryRow(SqliteDataReader row) => new
    {
        id = AsText(row["country_id"]),
        country_id = row["country_id"],
        score = Math.Min((long)row["score"], int.MaxValue),
        scoreOld = AsText(row["scoreOld"]),
    };

    private static string? AsText(object number) => Convert.ToString(number, CultureInfo.InvariantCulture);

    // However many seasons went by unseen, it rolls once: the last one that was played is the one that is owed its rewards.
    private void RollSeason()
    {
        var now = Seasons.At(options.Clock.GetUtcNow());
        if (now == season) return;
        Change(() =>
        {
            Execute(EndSeason);
            Execute("INSERT INTO season VALUES ($1)", now);
            Upsert(options.Rivals(now));
        });
        // Set only after the commit, so a roll that failed is tried again by the next call.
        season = now;
    }

    /// <summary>
    /// The newest score replaces the old one even when lower, and the row keeps its id and
    /// scoreOld. If a player goes from 900 in country 5 to 300 in country 7, the trigger takes 900
    /// from 5 and adds 300 to 7.
    /// </summary>
    private void Upsert(IEnumerable<ScoreEntry> entries)
    {
        foreach (var (username, country, score, data) in entries)
        {
            Execute("""
                INSERT INTO player (username, country_id, score, data) VALUES ($1, $2, $3, $4)
                    ON CONFLICT DO UPDATE SET country_id = $2, score = $3, data = $4
                """, username, country, score, data);
        }
    }

    /// <summary>
    /// If a statement throws, disposing the uncommitted transaction rolls it back, and the cached
    /// replies stay because they still hold.
    /// </summary>
    private void Change(Action statements)
    {
        using var transaction = database.BeginTransaction();
        statements();
        transaction.Commit();
        replies.Clear();
    }

    private void Execute(string sql, params object[] values)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++) command.Parameters.AddWithValue($"${i + 1}", values[i]);
        command.ExecuteNonQuery();
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read)
    {
        // Unlike CreateCommand in Execute, this constructor does not pick up the open transaction,
        // so Query cannot run inside Change.
        using var command = new SqliteCommand(sql, database);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }
}
