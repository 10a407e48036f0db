using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Orbling.ScoreServer;

/// <summary>The protocol: every reply is an object with <c>success</c>, <c>message</c> and <c>data</c>.</summary>
internal sealed class ScoreApi(ScoreBoard board)
{
    private const int LongestName = 64, LongestData = 1024, HighestCountry = 255, HighestScore = 1_000_000;

    private static readonly byte[] Accepted = Reply(true, "OK");

    public static byte[] Reply(bool success, string message, object? data = null) =>
        JsonSerializer.SerializeToUtf8Bytes(new { success, message, data });

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.Map("/", context => Send(context, Accepted));
        routes.MapGet("/get/{table}", context => Send(context, Read((string)context.GetRouteValue("table")!)));
        routes.MapPost("/update/player", async context => await Send(context, await Update(context.Request)));
        routes.MapFallback(context => Send(context, Reply(false, "There is no such table.")));
    }

    private static Task Send(HttpContext context, byte[] reply)
    {
        (context.Response.ContentType, context.Response.ContentLength) = ("application/json", reply.Length);
        return context.Response.Body.WriteAsync(reply).AsTask();
    }

    private static string? Text(IFormCollection form, string field, int longest) =>
        form[field] is [{ } text] && text.Length <= longest && !text.Contains('\0') ? text : null;

    private static int? Number(IFormCollection form, string field, int least, int most) =>
        int.TryParse(Text(form, field, 10), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : null;

    private byte[] Read(string table)
    {
        try
        {
            return board.Read(table) ?? Reply(false, "There is no such table.");
        }
        catch (SqliteException)
        {
            return Reply(false, "The scores could not be read.");
        }
    }

    private async Task<byte[]> Update(HttpRequest request)
    {
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            if (Text(form, "username", LongestName) is not { Length: > 0 } name) return Reply(false, $"username must have 1 to {LongestName} characters.");
            if (Number(form, "country_id", 1, HighestCountry) is not { } country) return Reply(false, $"country_id must be from 1 to {HighestCountry}.");
            if (Number(form, "score", 0, HighestScore) is not { } score) return Reply(false, $"score must be from 0 to {HighestScore}.");
            if (Text(form, "data", LongestData) is not { } data) return Reply(false, $"data must have at most {LongestData} characters.");
            board.Write([new ScoreEntry(name, country, score, data)]);
            return Accepted;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return Reply(false, "The form is too large or malformed.");
        }
        catch (SqliteException)
        {
            return Reply(false, "The score could not be stored.");
        }
    }
}
