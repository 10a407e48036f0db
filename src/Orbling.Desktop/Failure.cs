using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>
/// Tells the player why the game stopped. A game started from a desktop has no console to read, so the reason goes into
/// a message box as well as to the error stream and the log.
/// </summary>
internal static class Failure
{
    public const string Title = "Orbling stopped";

    /// <summary>What the player is told: a fault of the machine or of a file in its own words, and anything else as a fault of the game's.</summary>
    /// <param name="log">The log that holds the details of an unexpected fault.</param>
    public static string Explain(Exception error, string log) => IsTheMachines(error)
        ? error.Message
        : $"Orbling met an error that it did not expect, {error.GetType().Name}: {error.Message} The log {log} has the details.";

    /// <summary>Reports the fault everywhere that someone may look, and returns the exit code.</summary>
    public static int Report(Exception error, string log) => Report(Explain(error, log), IsTheMachines(error) ? null : error.ToString(), log);

    /// <param name="details">For the log and the error stream only.</param>
    public static unsafe int Report(string reason, string? details, string log)
    {
        Console.Error.WriteLine(details is null ? reason : $"{reason}\n{details}");
        try
        {
            new FileLog(log).LogError("{Reason}", details ?? reason);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            // The data folder itself may be what failed; the other two still tell.
        }

        try
        {
            // This needs no video to be set up: without a display, it fails at once.
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, ForBox(reason, BoxWraps), null);
        }
        catch (DllNotFoundException)
        {
            // A folder without its libraries; the error stream and the log have said it.
        }

        return 1;
    }

    /// <summary>Windows and the Mac fit a box's text to its width; the box that SDL draws itself on X breaks lines only where the text does.</summary>
    private static bool BoxWraps => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    /// <summary>The reason as the box shows it: broken into lines only where the box would not break it, as breaking it twice leaves stray words on lines of their own.</summary>
    public static string ForBox(string reason, bool boxWraps) => boxWraps ? reason : Wrap(reason);

    /// <summary>Lines no longer than a box drawn by SDL itself, which is as wide as the longest line.</summary>
    public static string Wrap(string text)
    {
        const int Widest = 72;
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > Widest)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : $"{line} {word}";
            }
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>Errors of the system or of the files, which the player can mend.</summary>
    private static bool IsTheMachines(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ContentException or PlatformException;
}
