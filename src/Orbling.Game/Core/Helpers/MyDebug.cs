/*
 * Passes messages to the engine's log at three levels, by way of Write, which drops them unless
 * allowDebug is set. The flag starts out false.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>Chatter that reaches the log only while somebody is hunting a fault.</summary>
public static class MyDebug
{
    public static bool allowDebug { get; set; }

    public static void Log(object message, Node? context = null) => Write(Engine.Log.Info, message, context);

    public static void LogWarning(object message, Node? context = null) => Write(Engine.Log.Warning, message, context);

    public static void LogError(object message, Node? context = null) => Write(Engine.Log.Error, message, context);

    public static void LogFormat(string format, params object[] arguments)
    {
        // Tested here as well as in Write, so that nothing is formatted while logging is off; a
        // malformed format then throws only while it is on.
        if (allowDebug) Log(string.Format(CultureInfo.InvariantCulture, format, arguments));
    }

    private static void Write(Action<string> write, object message, Node? context)
    {
        if (allowDebug) write(context is null ? $"{message}" : $"{message} ({context})");
    }
}
