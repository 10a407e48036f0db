using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Orbling.Engine;

/// <summary>Everything that the outside world lends a stage. The same platform and inputs replay the same run.</summary>
public sealed record Platform(SaveStore Store, string DataFolder, IDevice Device)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public ILogger Logger { get; init; } = NullLogger.Instance;
    public int Seed { get; init; }

    public static Platform Current => Stage.Current.Platform;
}
