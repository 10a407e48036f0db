using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Orbling.Tests.ScoreServer;

/// <summary>The score server as a host runs it: a process of its own, on loopback and free ports, ended if a test leaves it.</summary>
internal sealed partial class ServerProcess : IAsyncDisposable
{
    public const int Terminate = 15, Interrupt = 2;

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly TaskCompletionSource<System.Text.RegularExpressions.Match> started = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="openFiles">The process's limit of open files, where it should be lower than the machine's.</param>
    /// <param name="asNobody">Whether it runs as a user with no rights of its own, as a host's service does; a test run by
    /// root starts it as the user nobody, which needs its folder open to others.</param>
    public ServerProcess(string database, int? openFiles = null, bool asNobody = false)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Orbling.ScoreServer.dll");
        string[] arguments = [program, "--database", database, "--port", "0", "--time-port", "0"];
        var user = asNobody && IsRoot ? "setpriv --reuid=nobody --regid=nogroup --clear-groups " : "";

        // A shell that starts a job in the background has it ignore SIGINT, and the server would inherit that.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("dotnet", arguments)
            : new ProcessStartInfo("bash", ["-c", $"{(openFiles is { } limit ? $"ulimit -n {limit}; " : "")}exec {user}env --default-signal=INT dotnet \"$@\"", "server", .. arguments]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Heard(line.Data);
        process.ErrorDataReceived += (_, line) => Heard(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Whether it can be run as a user with no rights of its own: the user nobody must reach the program.</summary>
    public static bool CanRunAsNobody
    {
        get
        {
            if (OperatingSystem.IsWindows()) return false;
            if (!IsRoot) return true;
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (!folder.UnixFileMode.HasFlag(UnixFileMode.OtherExecute)) return false;
            }

            return File.GetUnixFileMode(Path.Combine(AppContext.BaseDirectory, "Orbling.ScoreServer.dll")).HasFlag(UnixFileMode.OtherRead);
        }
    }

    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>Everything that it has written so far, one line a message.</summary>
    public string[] Output
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    /// <summary>Waits until it serves, and gives the address of its scores and the port of its time.</summary>
    public async Task<(Uri Scores, int TimePort)> Started()
    {
        var line = await started.Task.WaitAsync(TimeSpan.FromSeconds(20));
        return (new Uri(line.Groups[1].Value), int.Parse(line.Groups[2].Value));
    }

    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    /// <summary>Whether the process has <paramref name="path"/> open, as the system lists its files.</summary>
    public bool HasOpen(string path)
    {
        try
        {
            return new DirectoryInfo($"/proc/{process.Id}/fd").EnumerateFileSystemInfos().Any(file => file.LinkTarget == path);
        }
        catch (IOException)
        {
            return false;
        }
    }

    public bool IsRunning => !process.HasExited;

    public async Task<int> Exited(TimeSpan within)
    {
        await process.WaitForExitAsync().WaitAsync(within);
        return process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited) process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }

    private void Heard(string? line)
    {
        if (line is null) return;
        lock (lines) lines.Add(line);
        if (StartLine().Match(line) is { Success: true } match) started.TrySetResult(match);
        if (line.Contains("could not start", StringComparison.Ordinal)) started.TrySetException(new InvalidOperationException(line));
    }

    [GeneratedRegex(@"Scores at (\S+) and the time on port (\d+)")]
    private static partial Regex StartLine();

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int kill(int process, int signal);
}

/// <summary>A test of signals and of the limit of open files, which Windows has not.</summary>
internal sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no signals or limit of open files.";
    }
}

/// <inheritdoc cref="UnixFactAttribute"/>
internal sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no signals or limit of open files.";
    }
}

/// <summary>A test of a file's rights, which holds only for a server run by a user with no rights of its own.</summary>
internal sealed class RightsTheoryAttribute : TheoryAttribute
{
    public RightsTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no Unix file modes.";
        else if (!ServerProcess.CanRunAsNobody) Skip = "The tests run as root from a folder that the user nobody cannot open, so no user without rights can run the server.";
    }
}
