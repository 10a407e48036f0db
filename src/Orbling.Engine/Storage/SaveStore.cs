namespace Orbling.Engine;

/// <summary>One of the three kinds of value; all null stands for an absent key.</summary>
public readonly record struct StoredValue(int? Int = null, float? Float = null, string? Text = null);

/// <summary>The saved values in memory, and the schedule on which a worker thread writes them to their file.</summary>
public sealed class SaveStore : IDisposable
{
    private const float WriteDelay = 1;

    private readonly Dictionary<string, StoredValue> values;
    private readonly SaveFile? file;
    private Task<string?>? writing;
    private bool isDirty, isUrgent, isFailing;
    private float dirtyFor;

    /// <summary>Without a file the values last as long as the object.</summary>
    public SaveStore(SaveFile? file = null)
    {
        this.file = file;
        (values, var outcome) = file?.Load() ?? ([], SaveTrouble.None);
        Trouble = outcome;
    }

    /// <summary>Something that the player should hear of. Whoever tells them sets it back to none.</summary>
    public SaveTrouble Trouble { get; set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public StoredValue this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value == this[key]) return;
            if (value == default) values.Remove(key);
            else values[key] = value;
            isDirty = true;
        }
    }

    public void Clear()
    {
        values.Clear();
        isDirty = true;
    }

    /// <summary>Starts a write now, or right after the one under way.</summary>
    public void Save()
    {
        Hurry();
        Tick(0);
    }

    /// <summary>Has the next tick start a write.</summary>
    public void Hurry() => isUrgent = isDirty;

    /// <summary>Blocks until everything is on disk; false when it could not be written.</summary>
    public bool Flush()
    {
        FinishWrite();
        Save();
        FinishWrite();
        return !isFailing;
    }

    /// <summary>Lets go of the file without writing what has changed since the last write.</summary>
    public void Dispose()
    {
        FinishWrite();
        file?.Dispose();
    }

    /// <summary>Lets time pass for the write schedule.</summary>
    public void Tick(float seconds)
    {
        if (writing is { IsCompleted: true }) FinishWrite();
        if (!isDirty || file is null) return;
        dirtyFor += seconds;
        if (writing is not null || !(isUrgent || dirtyFor >= WriteDelay)) return;

        (isDirty, isUrgent, dirtyFor) = (false, false, 0);
        var snapshot = values.ToArray();
        writing = Task.Run(() => file.Write(snapshot));
    }

    private void FinishWrite()
    {
        if (writing is null) return;
        var error = writing.Result;
        writing = null;
        if (error is not null && !isFailing)
        {
            Log.Warning($"The save could not be written: {error}");
            Trouble = SaveTrouble.WriteFailed;
        }

        isFailing = error is not null;
        isDirty |= isFailing;
    }
}

public enum SaveTrouble
{
    None,

    /// <summary>The save was unreadable; the copy before it was loaded.</summary>
    Recovered,

    /// <summary>Neither the save nor its copy could be read; the game starts afresh.</summary>
    Lost,

    /// <summary>A write failed and is being retried.</summary>
    WriteFailed,
}
