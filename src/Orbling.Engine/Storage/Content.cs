using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Orbling.Engine;

/// <summary>A content file is missing or wrong. The message names the file and the entry.</summary>
public sealed partial class ContentException(string file, string problem) : Exception($"content/{file}: {problem}")
{
    /// <summary>
    /// A file that the parser refused, at the line where a person editing it counts it. The parser's own account of the
    /// place counts lines from 0, so it is cut from its message rather than shown beside ours.
    /// </summary>
    public static ContentException Of(string file, JsonException error) =>
        new(file, $"line {error.LineNumber + 1}{(string.IsNullOrEmpty(error.Path) ? "" : $", {error.Path}")}: {ParserPlace().Replace(error.Message, "")}");

    [GeneratedRegex(@"\s*(Path: .*? \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.$")]
    private static partial Regex ParserPlace();
}

/// <summary>The authored files of the game, by their path below the content folder. They never change while it runs.</summary>
public static class Content
{
    private static readonly ConcurrentDictionary<(string, Type), object> Cache = [];

    private static readonly Lazy<string> Location = new(() => Locate(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}."));

    /// <summary>Strict on purpose: an unknown field or a missing required one is an error, not a default.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(), new ColorConverter(), new VectorConverter() },
    };

    public static string Folder => Location.Value;

    /// <summary>Whether the file, given with its extension, is there.</summary>
    public static bool Exists(string file) => File.Exists(Path.Combine(Folder, file));

    public static string ReadText(string file) =>
        Exists(file) ? File.ReadAllText(Path.Combine(Folder, file)) : throw new ContentException(file, "no such file");

    /// <summary>Reads <c>path.json</c> once and shares the result: do not change it.</summary>
    public static T Load<T>(string path) where T : class => (T)Cache.GetOrAdd((path, typeof(T)), static key => Read<T>(key.Item1));

    /// <summary>Reads <c>path.json</c> afresh, for a caller that changes what it gets.</summary>
    public static T Read<T>(string path) where T : class
    {
        var file = path + ".json";
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(file), Json) ?? throw new ContentException(file, "is empty");
        }
        catch (JsonException error)
        {
            throw ContentException.Of(file, error);
        }
    }

    /// <summary>The paths, relative to <paramref name="folder"/> and without extension, of the files in and below it.</summary>
    public static IReadOnlyList<string> List(string folder, string extension)
    {
        var top = Path.Combine(Folder, folder);
        if (!Directory.Exists(top)) return [];
        return [.. Directory.EnumerateFiles(top, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(top, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// The content folder for a program in <paramref name="folder"/>: beside it when packaged, among the resources of a Mac
    /// bundle (the program is in Contents/MacOS), or at the top of the repository during development.
    /// </summary>
    public static string? Locate(string? folder) => folder is null ? null
        : Directory.Exists(Path.Combine(folder, "content", "art")) ? Path.Combine(folder, "content")
        : Directory.Exists(Path.Combine(folder, "Resources", "content", "art")) ? Path.Combine(folder, "Resources", "content")
        : Locate(Path.GetDirectoryName(folder));

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("expected a colour like \"#RRGGBB\"");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }

    private sealed class VectorConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y] ? new(x, y) : throw new JsonException("expected [x, y]");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
    }
}
