/*
 * Log entries of level Information and above become single appends to a capped file, each with
 * local time and level in front.
 */
using Microsoft.Extensions.Logging;

namespace Orbling.Desktop;

/// <summary>The log, as a size-capped file in the data folder.</summary>
internal sealed class FileLog(string path) : ILogger
{
    private readonly CappedFile file = new(path);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
    {
        // An exception is written only as far as the format function puts it into the text.
        if (IsEnabled(level)) file.Append($"{DateTime.Now:s} {level}: {format(state, exception)}");
    }
}
