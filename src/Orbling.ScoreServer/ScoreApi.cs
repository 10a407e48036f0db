/*
 * Answers score requests over HTTP with JSON built as bytes. Map ties addresses to handlers: a GET
 * goes through Read, which passes on the board's finished reply, and a POST goes through Update,
 * which checks four form fields before the board stores one entry. Send writes what either returns
 * and leaves the status code alone, so a refused score still goes out as 200 with success false.
 * Database errors are caught here and become replies too.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Orbling.ScoreServer;

/// <summary>The protocol: every reply is an object with <c>success</c>, <c>message</c> and <c>data</c>.</summary>
internal sealed class ScoreApi(ScoreBoard board, ILogger log)
{
    /// <summary>
    /// Lengths count UTF-16 units, so most emoji take two of the 64 in a name.
    /// </summary>
    private const int LongestName = 64, LongestData = 1024, HighestCountry = 255, HighestScore = 1_000_000;

    private static readonly byte[] Accepted = Reply(true, "OK");

    /// <summary>
    /// The names in the anonymous type become the JSON keys as they stand: Reply(true, "OK") gives
    /// {"success":true,"message":"OK","data":null}.
    /// </summary>
    public static byte[] Reply(bool success, string message, object? data = null) =>
        JsonSerializer.SerializeToUtf8Bytes(new { success, message, data });

    public void Map(WebApplication routes)
    {
        // Steps in only for a 4xx or 5xx response that has no body yet.
        routes.UseStatusCodePages(NoSuchAddress);
        routes.Map("/", context => Send(context, Accepted));
        routes.MapGet("/get/{table}", context => Send(context, Read((string)context.GetRouteValue("table")!)));
        routes.MapPost("/update/player", async context => await Send(context, await Update(context.Request)));
    }

    // A path that nothing answers, or a method that its address does not take, still gets a reply of the protocol.
    private static Task NoSuchAddress(StatusCodeContext context)
    {
        var response = context.HttpContext.Response;
        return Send(context.HttpContext, response.StatusCode switch
        {
            StatusCodes.Status404NotFound => Reply(false, "There is nothing at this address."),
            StatusCodes.Status405MethodNotAllowed => Reply(false, $"This address takes only {response.Headers.Allow}."),
            _ => Reply(false, ReasonPhrases.GetReasonPhrase(response.StatusCode)),
        });
    }

    /// <summary>
    /// The length is that of the encoded bytes and must be set before the first write, which sends
    /// the headers.
    /// </summary>
    private static Task Send(HttpContext context, byte[] reply)
    {
        (context.Response.ContentType, context.Response.ContentLength) = ("application/json", reply.Length);
        return context.Response.Body.WriteAsync(reply).AsTask();
    }

    /// <summary>Why a field cannot be read at all: it is given once or not at all, as text in the form's charset.</summary>
    private static string? Absent(FormFields form, string field) => form.Count(field) switch
    {
        0 => $"{field} is missing.",
        1 => form.Text(field) is null ? $"{field} is not valid text in the form's charset." : null,
        _ => $"{field} is given more than once.",
    };

    /// <summary>
    /// Just one of the pair is null, so a caller that finds no fault may rely on the text.
    /// </summary>
    private static (string? Text, string? Fault) Text(FormFields form, string field, int shortest, int longest)
    {
        if (Absent(form, field) is { } fault) return (null, fault);
        var text = form.Text(field)!;
        if (text.Length < shortest || text.Length > longest)
            return (null, shortest > 0 ? $"{field} must have {shortest} to {longest} characters." : $"{field} must have at most {longest} characters.");
        return text.Contains('\0') ? (null, $"{field} must not hold a null character.") : (text, null);
    }

    /// <summary>
    /// A fault comes with the number 0, which is also a valid score, so callers must test the fault
    /// and not the number.
    /// </summary>
    private static (int Number, string? Fault) Number(FormFields form, string field, int least, int most)
    {
        if (Absent(form, field) is { } fault) return (0, fault);
        var number = -1;
        // NumberStyles.None bars signs, spaces and separators, so "-5" and "1,000" fail. Ten
        // characters let "0000000005" through as 5, while "9999999999" overflows an int and makes
        // TryParse return false.
        var isNumber = form.Text(field) is { Length: <= 10 } text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
        return isNumber && number >= least && number <= most ? (number, null) : (0, $"{field} must be from {least} to {most}.");
    }

    private byte[] Read(string table)
    {
        try
        {
            // Null means an unknown name; a known table without rows gives an empty list instead.
            return board.Read(table) ?? Reply(false, "There is no such table.");
        }
        catch (SqliteException error)
        {
            log.LogError("The scores could not be read: {Reason}", error.Message);
            return Reply(false, "The scores could not be read.");
        }
    }

    private async Task<byte[]> Update(HttpRequest request)
    {
        try
        {
            var (form, formFault) = await FormFields.ReadAsync(request);
            if (form is null) return Refuse(formFault!);
            var (name, nameFault) = Text(form, "username", 1, LongestName);
            var (country, countryFault) = Number(form, "country_id", 1, HighestCountry);
            var (score, scoreFault) = Number(form, "score", 0, HighestScore);
            var (data, dataFault) = Text(form, "data", 0, LongestData);
            if ((nameFault ?? countryFault ?? scoreFault ?? dataFault) is { } fault) return Refuse(fault);
            // Write returns after its commit, so a score is acknowledged only once the database
            // has it.
            board.Write([new ScoreEntry(name!, country, score, data!)]);
            return Accepted;
        }
        catch (IOException)
        {
            // A body over the web server's size limit ends here, as BadHttpRequestException is an
            // IOException.
            return Refuse("The form is too large or malformed.");
        }
        catch (SqliteException error)
        {
            log.LogError("A score could not be stored: {Reason}", error.Message);
            return Reply(false, "The score could not be stored.");
        }
    }

    // The reason names a field and a rule, never what was sent.
    private byte[] Refuse(string reason)
    {
        log.LogInformation("A score was refused: {Reason}", reason);
        return Reply(false, reason);
    }
}
