/*
 * Writes game messages at three levels to the current platform's logger, and drops them while no
 * stage is running, since the logger is reached through the stage.
 */
using Microsoft.Extensions.Logging;

namespace Orbling.Engine;

/// <summary>The platform log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        // The message is an argument and not the template, so braces in it are not read as
        // placeholders.
        if (Stage.IsRunning) Platform.Current.Logger.Log(level, "{Message}", message);
    }
}
