using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Orbling.ScoreServer;

/// <summary>
/// The web server refuses a request that it cannot read (malformed, too slow, too long an address, too large headers)
/// before the scores ever see it, with an empty body. This gives such a refusal the protocol's reply, so that a caller
/// learns what was wrong as it does from every other answer. Every other reply passes through untouched.
/// </summary>
internal static class RefusalReplies
{
    private static readonly Dictionary<int, string> Reasons = new()
    {
        [400] = "The request is malformed.",
        [408] = "The request came too slowly.",
        [414] = "The address is too long.",
        [431] = "The headers are too large.",
    };

    private static readonly byte[] EmptyBody = "\r\nContent-Length: 0\r\n"u8.ToArray(), EndOfHeaders = "\r\n\r\n"u8.ToArray();

    public static Task Use(ConnectionContext connection, ConnectionDelegate next)
    {
        connection.Transport = new Duplex(connection.Transport.Input, new Writer(connection.Transport.Output));
        return next(connection);
    }

    /// <summary>The reply with the protocol's body, or null when <paramref name="reply"/> is not such a refusal.</summary>
    internal static byte[]? WithBody(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < 12 || !reply.StartsWith("HTTP/1.1 "u8) || !reply.EndsWith(EndOfHeaders)) return null;
        if (!int.TryParse(Encoding.ASCII.GetString(reply[9..12]), out var status) || !Reasons.TryGetValue(status, out var reason)) return null;
        var empty = reply.IndexOf(EmptyBody);
        if (empty < 0) return null;

        var body = ScoreApi.Reply(false, reason);
        var headers = Encoding.ASCII.GetBytes($"\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n");
        return [.. reply[..empty], .. headers, .. reply[(empty + EmptyBody.Length)..], .. body];
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>
    /// Passes each reply on as it is written, except one that begins as a refusal might: that one is held until it is
    /// flushed whole, and then given its body.
    /// </summary>
    private sealed class Writer(PipeWriter inner) : PipeWriter
    {
        private readonly ArrayBufferWriter<byte> held = new();

        // The web server may write on into what it was lent after an advance, so what was lent is followed to its end.
        private Memory<byte> lent;
        private bool isLentByInner, isDecided, isHolding;

        public override Memory<byte> GetMemory(int sizeHint = 0)
        {
            isLentByInner = !isHolding;
            return isHolding ? held.GetMemory(sizeHint) : lent = inner.GetMemory(sizeHint);
        }

        public override Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

        public override void Advance(int bytes)
        {
            if (!isDecided)
            {
                // Past the first line's status, or too short to tell: a reply that may be a refusal is held.
                var start = lent.Span[..bytes];
                (isDecided, isHolding) = (true, start.Length < 12 || start.StartsWith("HTTP/1.1 4"u8));
            }

            if (!isHolding)
            {
                inner.Advance(bytes);
                lent = lent[bytes..];
            }
            else if (isLentByInner)
            {
                held.Write(lent.Span[..bytes]);
                lent = lent[bytes..];
            }
            else
            {
                held.Advance(bytes);
            }
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
        {
            Pass();
            return inner.FlushAsync(cancellationToken);
        }

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null)
        {
            Pass();
            inner.Complete(exception);
        }

        public override ValueTask CompleteAsync(Exception? exception = null)
        {
            Pass();
            return inner.CompleteAsync(exception);
        }

        private void Pass()
        {
            if (isHolding)
            {
                if (WithBody(held.WrittenSpan) is { } refusal) inner.Write(refusal);
                else inner.Write(held.WrittenSpan);
                held.ResetWrittenCount();
            }

            (isDecided, isHolding) = (false, false);
        }
    }
}
