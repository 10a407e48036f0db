using System.Text;
using Microsoft.Data.Sqlite;

namespace Orbling.ScoreServer;

/// <summary>A file that the server will not keep scores in. It was left as it was found.</summary>
public sealed class ScoreFileException(string message) : Exception(message);

/// <summary>
/// Knows the server's own file before anything is written to it: by the application id in its header and, above all, by
/// its tables being just the server's. Boards made before the id was written carry none and are known by their tables.
/// A file that another program made, or one that is damaged, is refused and left byte for byte as it was.
/// </summary>
internal static class ScoreFile
{
    /// <summary>"ORBL", in the header's application id.</summary>
    public const int ApplicationId = 0x4F52424C;

    /// <summary>The shape of the tables, in the header's user version. A later shape gets a higher number.</summary>
    public const int Version = 1;

    private static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    private static readonly Lazy<string[]> OwnTables = new(() =>
    {
        using var fresh = Open("Data Source=:memory:");
        using (var command = fresh.CreateCommand())
        {
            command.CommandText = ScoreBoard.Tables;
            command.ExecuteNonQuery();
        }

        return Describe(fresh);
    });

    /// <summary>
    /// Takes the file for this process until the claim is disposed, so that no second server keeps a board of its own in
    /// it. The claim is a lock that the system drops with the process, so a server that was killed leaves nothing locked.
    /// </summary>
    /// <exception cref="ScoreFileException">The file cannot be used, or another server has it.</exception>
    public static IDisposable Claim(string path)
    {
        if (path == ":memory:") return new MemoryStream();
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) throw Refusal(path, "is a folder, not a file");
        if (!Directory.Exists(Path.GetDirectoryName(full))) throw Refusal(path, "is in a folder that does not exist");

        // Taken before the file itself is opened: the database's own locks in this process end with any handle that it closes.
        FileStream claim;
        try
        {
            claim = new FileStream(full + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (UnauthorizedAccessException)
        {
            throw Refusal(path, "is in a folder that the server cannot write to");
        }
        catch (IOException error)
        {
            throw Refusal(path, File.Exists(full + ".lock") ? "is in use by another server" : $"cannot have its lock beside it ({error.Message})");
        }

        if (!File.Exists(full)) return claim;
        var fault = !CanOpen(full, FileAccess.Read) ? "cannot be read by the server (permission denied)"
            : !CanOpen(full, FileAccess.ReadWrite) ? "is read-only to the server"
            : null;
        if (fault is null) return claim;
        claim.Dispose();
        throw Refusal(path, fault);
    }

    /// <summary>Opens the board for writing, or leaves nothing beside it that was not there before.</summary>
    /// <exception cref="ScoreFileException">It cannot be written.</exception>
    public static void OpenForWriting(string path, Action<SqliteConnection> prepare)
    {
        var before = Files(path);
        var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            database.Open();
            prepare(database);
        }
        catch (SqliteException error)
        {
            database.Dispose();
            foreach (var made in Files(path).Except(before)) File.Delete(made);
            throw Refusal(path, $"cannot be written ({error.Message})");
        }
    }

    /// <summary>Whether the scores may be kept at <paramref name="path"/>: a missing or empty file starts a new board.</summary>
    /// <exception cref="ScoreFileException">It is another program's file, or damaged.</exception>
    public static void Check(string path)
    {
        if (path == ":memory:" || !File.Exists(path) || new FileInfo(path).Length == 0) return;

        var header = new byte[100];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.AsSpan().StartsWith(Magic))
                throw Refusal(path, "is not an SQLite database");
        }

        var beside = SideFiles(path).Where(File.Exists).ToHashSet();
        try
        {
            using var database = Open(ReadOnly(path, isWriteAhead: header[18] == 2, hasLog: beside.Contains(path + "-wal")));
            var (id, version) = (Pragma(database, "application_id"), Pragma(database, "user_version"));
            if (id is not (0 or ApplicationId)) throw Refusal(path, "belongs to another program");
            if (version > Version) throw Refusal(path, "was made by a later version of the server");

            var tables = Describe(database);
            var isEmpty = tables.Length == 0 && version == 0;
            if (!isEmpty && !tables.SequenceEqual(OwnTables.Value)) throw Refusal(path, $"holds tables that are not the server's ({Differences(tables)})");
            if (Problems(database) is { } problem) throw Refusal(path, $"is damaged ({problem})");
        }
        catch (SqliteException error)
        {
            throw Refusal(path, $"cannot be read ({error.Message})");
        }
        finally
        {
            // A look that left a file beside it would not have left the folder as it was.
            foreach (var made in SideFiles(path).Where(side => File.Exists(side) && !beside.Contains(side))) File.Delete(made);
        }
    }

    private static ScoreFileException Refusal(string path, string reason) =>
        new($"{(path == ":memory:" ? path : Path.GetFullPath(path))} {reason}, so the scores cannot be kept in it. It was left as it was.");

    /// <summary>The files that the database keeps beside the board while it is open, and may leave there.</summary>
    internal static string[] SideFiles(string path) => [path + "-wal", path + "-shm", path + "-journal"];

    private static string[] Files(string path) => [.. SideFiles(path).Prepend(path).Where(File.Exists)];

    private static bool CanOpen(string path, FileAccess access)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Without a log beside it, the file is all there is, and reading it as unchangeable takes no lock and makes no file.
    private static string ReadOnly(string path, bool isWriteAhead, bool hasLog)
    {
        var address = new Uri(Path.GetFullPath(path)).AbsoluteUri + (isWriteAhead && !hasLog ? "?immutable=1" : "");
        return new SqliteConnectionStringBuilder { DataSource = address, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
    }

    private static SqliteConnection Open(string connection)
    {
        var database = new SqliteConnection(connection);
        database.Open();
        return database;
    }

    private static long Pragma(SqliteConnection database, string name)
    {
        using var command = database.CreateCommand();
        command.CommandText = $"PRAGMA {name}";
        return (long)command.ExecuteScalar()!;
    }

    // Beside reading every page and record, the full check matches each index against its table. On a board of a hundred
    // thousand players that costs a few tenths of a second, once, at the start.
    private static string? Problems(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        return command.ExecuteScalar() is var answer and not "ok" ? string.Join(' ', $"{answer}".Split((char[])['\n', '\r'])) : null;
    }

    /// <summary>Each table, index and trigger as one line: its columns for a table, its statement for the others.</summary>
    private static string[] Describe(SqliteConnection database)
    {
        var lines = new List<string>();
        using var objects = database.CreateCommand();
        // What the database makes for itself when asked to study its tables is not part of their shape.
        objects.CommandText = "SELECT type, name, tbl_name, sql FROM sqlite_schema WHERE name NOT LIKE 'sqlite_stat%' ORDER BY type, name";
        using var reader = objects.ExecuteReader();
        while (reader.Read())
        {
            var (type, name, table) = (reader.GetString(0), reader.GetString(1), reader.GetString(2));
            var line = new StringBuilder($"{type} {name} on {table}:");
            if (type == "table")
            {
                using var columns = database.CreateCommand();
                columns.CommandText = "SELECT name, type, \"notnull\", dflt_value, pk FROM pragma_table_xinfo($table)";
                columns.Parameters.AddWithValue("$table", name);
                using var column = columns.ExecuteReader();
                while (column.Read()) line.Append($" {column[0]} {column[1]} {column[2]} {column[3]} {column[4]},");
            }
            else
            {
                line.Append(' ').AppendJoin(' ', $"{reader[3]}".Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
            }

            lines.Add(line.ToString());
        }

        return [.. lines];
    }

    private static string Differences(string[] tables)
    {
        static string Names(IEnumerable<string> lines) => string.Join(", ", lines.Select(line => line.Split(' ')[1]).Distinct().Order().Take(8));
        return tables.Except(OwnTables.Value).Any() ? Names(tables.Except(OwnTables.Value)) : $"it lacks {Names(OwnTables.Value.Except(tables))}";
    }
}
