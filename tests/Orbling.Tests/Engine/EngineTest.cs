namespace Orbling.Tests.Engine;

/// <summary>An empty stage, and a place to note what happened in which order.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(_ => { });
    protected List<string> Seen { get; } = [];
    protected Node Root => Host.Stage.Root;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Asserts what was noted since the last call.</summary>
    protected void Saw(params string[] expected)
    {
        Assert.Equal(expected, Seen);
        Seen.Clear();
    }
}
