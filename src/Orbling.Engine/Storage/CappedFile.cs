namespace Orbling.Engine;

/// <summary>A file of lines that never outgrows its limit: when full it becomes the one older file and starts anew.</summary>
public sealed class CappedFile(string path, long limit = 1 << 20)
{
    private readonly Lock gate = new();

    /// <summary>Adds a line. A line that cannot be written is dropped, since there is nowhere left to report it.</summary>
    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limit) file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
