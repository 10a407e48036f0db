using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbling.Game;

/// <summary>Reads what a server sent: easy-going about the difference between 7 and "7", and null for whatever is beyond that.</summary>
public static class ServerJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new AnyAsText() },
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
    };

    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json ?? "null", Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Works out ahead how the server's answers are read. Safe on any thread.</summary>
    public static void Prepare() =>
        Options.Prepare(typeof(DataReceive), typeof(DataPlayerPostMan), typeof(PlayerDataPostman), typeof(CountryDataPostman));

    private sealed class AnyAsText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? reader.GetString() : JsonElement.ParseValue(ref reader).GetRawText();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
