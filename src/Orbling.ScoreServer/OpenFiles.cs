using System.Runtime.InteropServices;

namespace Orbling.ScoreServer;

/// <summary>
/// How many connections the server may hold at once. Every connection is an open file, and a process that reaches its
/// limit of open files cannot load a library, open the database or accept a caller: it fails in ways that it cannot
/// recover from. The runtime keeps a file open for each library that it loads, and by the time that every kind of request
/// has been answered it holds about twice as many as when the server starts. Of what is left beside those and the
/// refusals in progress, the connections get half. Below a few of them, the server would die at its first callers, so it
/// does not start, and says how many open files it needs.
/// </summary>
internal static partial class OpenFiles
{
    /// <summary>Callers past the limit that may be accepted at once, only to be refused and closed.</summary>
    public const int PendingRefusals = 32;

    /// <summary>Where the limit cannot be read, sockets are not open files, or not limited as strictly.</summary>
    private const int Elsewhere = 10_000;

    private const int LeastConnections = 8, Margin = 16;

    /// <summary>The connections to hold at once, and why it cannot serve at all when the limit is too low for that.</summary>
    public static (int Connections, string? Shortfall) ConnectionBudget()
    {
        if (Limit() is not { } limit) return (Elsewhere, null);
        var needed = 2 * InUse() + PendingRefusals;
        var connections = (limit - needed) / 2;
        if (connections >= LeastConnections) return ((int)Math.Min(connections, int.MaxValue), null);

        // The files open at the start differ by a few from one start to the next: the figure named leaves room for that.
        var enough = (needed + 2 * LeastConnections + Margin + 31) / 32 * 32;
        return (LeastConnections, $"its limit of open files is {limit}, and it needs at least {enough} to serve (ulimit -n)");
    }

    /// <summary>The process's limit of open files, which the runtime has already raised as far as it may.</summary>
    private static long? Limit()
    {
        var resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;
        if (resource < 0 || getrlimit(resource, out var limit) != 0) return null;
        return (long)Math.Min(limit.Current, long.MaxValue);
    }

    private static long InUse()
    {
        var listing = OperatingSystem.IsLinux() ? "/proc/self/fd" : "/dev/fd";
        try
        {
            return Directory.EnumerateFileSystemEntries(listing).LongCount();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 256;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrlimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Highest;
    }
}
