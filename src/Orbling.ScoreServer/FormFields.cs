using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Orbling.ScoreServer;

/// <summary>
/// A URL-encoded form, as the game sends it, read byte for byte. Each field is decoded in the charset that the request
/// declares, UTF-8 when it declares none, and a field that is not valid text in it is refused rather than mended: what
/// is stored is always what the caller sent.
/// </summary>
internal sealed class FormFields
{
    private readonly Dictionary<string, List<byte[]>> fields;
    private readonly Encoding charset;

    private FormFields(Dictionary<string, List<byte[]>> fields, Encoding charset) => (this.fields, this.charset) = (fields, charset);

    /// <summary>The form of a request, or why it cannot be read.</summary>
    public static async Task<(FormFields? Form, string? Fault)> ReadAsync(HttpRequest request)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
            return (null, "The form must be URL-encoded.");
        if (Charset(type.Charset.HasValue ? type.Charset.Value.Trim('"') : "utf-8") is not { } charset)
            return (null, "The form's charset is not one that the server reads. UTF-8 is.");

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return (new FormFields(Parse(body.GetBuffer().AsSpan(0, (int)body.Length), charset), charset), null);
    }

    /// <summary>How many times the field is given.</summary>
    public int Count(string field) => fields.TryGetValue(field, out var values) ? values.Count : 0;

    /// <summary>The field's first value, or null when its bytes are not text in the form's charset.</summary>
    public string? Text(string field) => Decode(fields[field][0], charset);

    private static Encoding? Charset(string name)
    {
        try
        {
            return Encoding.GetEncoding(name, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string? Decode(byte[] bytes, Encoding charset)
    {
        try
        {
            return charset.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // Pairs split at '&' and at their first '='; '+' is a space, and '%' with two hex digits is a byte, any other '%' itself.
    private static Dictionary<string, List<byte[]>> Parse(ReadOnlySpan<byte> body, Encoding charset)
    {
        var fields = new Dictionary<string, List<byte[]>>();
        foreach (var range in body.Split((byte)'&'))
        {
            var pair = body[range];
            if (pair.IsEmpty) continue;
            var equals = pair.IndexOf((byte)'=');
            var name = equals < 0 ? pair : pair[..equals];

            // A name that is not text is no field of the server's.
            if (Decode(Unescape(name), charset) is not { } field) continue;
            if (!fields.TryGetValue(field, out var values)) fields[field] = values = [];
            values.Add(Unescape(equals < 0 ? [] : pair[(equals + 1)..]));
        }

        return fields;
    }

    private static byte[] Unescape(ReadOnlySpan<byte> text)
    {
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '%' && i + 2 < text.Length && IsHex(text[i + 1]) && IsHex(text[i + 2]))
            {
                bytes.Add((byte)(HexValue(text[i + 1]) << 4 | HexValue(text[i + 2])));
                i += 2;
            }
            else
            {
                bytes.Add(text[i] == '+' ? (byte)' ' : text[i]);
            }
        }

        return [.. bytes];
    }

    private static bool IsHex(byte digit) => char.IsAsciiHexDigit((char)digit);

    private static int HexValue(byte digit) => digit <= '9' ? digit - '0' : (digit | 0x20) - 'a' + 10;
}
