using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orbling.Engine;

/// <summary>
/// The JSON file behind a <see cref="SaveStore"/>. Whenever the process dies, the file or its previous copy is whole;
/// a file that cannot be read is set aside, never overwritten.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private readonly string path;
    private readonly FileStream claim;

    /// <exception cref="IOException">Another game has the file.</exception>
    public SaveFile(string path)
    {
        this.path = path;
        var lockFile = path + ".lock";
        try
        {
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new IOException($"Another game is already running on {Path.GetDirectoryName(path)}.");
        }
    }

    internal enum WriteStep { Create, Flush, KeepPrevious, Replace }

    /// <summary>Runs before each step of a write, so that a test can make that step fail.</summary>
    internal Action<WriteStep>? BeforeStep { get; set; }

    private string Previous => path + ".previous";

    public void Dispose() => claim.Dispose();

    internal (Dictionary<string, StoredValue> Values, SaveTrouble Trouble) Load()
    {
        var damaged = false;
        foreach (var candidate in new[] { path, Previous }.Where(File.Exists))
        {
            if (Parse(File.ReadAllBytes(candidate)) is { } values) return (values, damaged ? SaveTrouble.Recovered : SaveTrouble.None);
            File.Move(candidate, Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name)));
            damaged = true;
        }

        return ([], damaged ? SaveTrouble.Lost : SaveTrouble.None);
    }

    /// <summary>Returns what went wrong, or null.</summary>
    internal string? Write(KeyValuePair<string, StoredValue>[] values)
    {
        var temporary = path + ".new";
        try
        {
            BeforeStep?.Invoke(WriteStep.Create);
            using (var stream = File.Create(temporary))
            {
                Serialise(stream, values);
                BeforeStep?.Invoke(WriteStep.Flush);
                stream.Flush(flushToDisk: true);
            }

            BeforeStep?.Invoke(WriteStep.KeepPrevious);
            if (File.Exists(path)) File.Copy(path, Previous, overwrite: true);
            BeforeStep?.Invoke(WriteStep.Replace);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    // A float is always written with a decimal point or an exponent, which is how it is told from an int.
    private static void Serialise(Stream stream, KeyValuePair<string, StoredValue>[] values)
    {
        using var json = new Utf8JsonWriter(stream, new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            json.WritePropertyName(key);
            if (value.Int is { } whole) json.WriteNumberValue(whole);
            else if (value.Float?.ToString(CultureInfo.InvariantCulture) is { } real) json.WriteRawValue(real.IndexOfAny(['.', 'E']) < 0 ? real + ".0" : real);
            else json.WriteStringValue(value.Text);
        }

        json.WriteEndObject();
    }

    private static Dictionary<string, StoredValue>? Parse(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(new MemoryStream(bytes));
            return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value switch
            {
                { ValueKind: JsonValueKind.String } text => new StoredValue(Text: text.GetString()),
                var number when number.TryGetInt32(out var whole) => new StoredValue(Int: whole),
                var number => new StoredValue(Float: Math.Clamp(number.GetSingle(), float.MinValue, float.MaxValue)),
            });
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }
}
