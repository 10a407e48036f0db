/*
 * Runs HTTP, TCP and ping exchanges as background work and reports each as a NetReply. The public
 * calls only describe their exchange as a delegate; Start adds the time limit and cancellation,
 * and turns exceptions into failed replies. The reply is stored in the NetRequest before the
 * callback runs, so the callback and code that polls the request see the same result.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;

namespace Orbling.Engine;

/// <summary>HTTP, TCP and ping. Nothing here throws: every request ends in a reply on the main loop.</summary>
public static class Net
{
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes. A longer HTTP body makes the client throw, which Attempt
    /// turns into a failed reply.
    /// </summary>
    private const int LargestReply = 8 << 20;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { Proxy = new LocalBypass(HttpClient.DefaultProxy) })
    {
        // Attempt sets a limit for each request; the client's own default of 100 seconds would cut
        // longer ones short.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReply,
    };

    public static NetRequest Get(Behaviour owner, string url, Action<NetReply>? done = null, float timeout = 10) =>
        Start(owner, done, timeout, async cancel => await Read(await Http.GetAsync(url, cancel), cancel));

    public static NetRequest PostForm(
        Behaviour owner, string url, IReadOnlyDictionary<string, string> form, Action<NetReply>? done = null, float timeout = 10) =>
        Start(owner, done, timeout, async cancel => await Read(await Http.PostAsync(url, new FormUrlEncodedContent(form), cancel), cancel));

    /// <summary>Connects and reads what the other side sends until it closes, up to a few kilobytes.</summary>
    public static NetRequest ReadTcp(Behaviour owner, string host, int port, Action<NetReply>? done = null, float timeout = 10) =>
        Start(owner, done, timeout, async cancel =>
        {
            using var client = new TcpClient();
            await client.ConnectAsync(host, port, cancel);
            var buffer = new byte[4096];
            // Reads on until 4096 bytes have come or the other side closes. With
            // throwOnEndOfStream off, an early close gives a short count: 13 bytes and a close
            // make a body of 13. A sender that stays open with less runs into the time limit.
            var length = await client.GetStream().ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel);
            return new NetReply(0, buffer[..length]);
        });

    /// <summary>The reply's <see cref="NetReply.Status"/> is the round trip in milliseconds.</summary>
    public static NetRequest Ping(Behaviour owner, string address, Action<NetReply>? done = null, float timeout = 2) =>
        Start(owner, done, timeout, async cancel =>
        {
            using var ping = new Ping();
            var echo = await ping.SendPingAsync(address, TimeSpan.FromSeconds(timeout), cancellationToken: cancel);
            // An echo that fails comes back as a status and not as an exception, so its name
            // becomes the error here.
            return new NetReply((int)echo.RoundtripTime, [], echo.Status == IPStatus.Success ? null : echo.Status.ToString());
        });

    private static async Task<NetReply> Read(HttpResponseMessage response, CancellationToken cancel)
    {
        using (response)
        {
            var status = (int)response.StatusCode;
            // An answer such as 404 does not throw: the reply keeps its status and body, and gets
            // the error "HTTP 404".
            return new NetReply(status, await response.Content.ReadAsByteArrayAsync(cancel), response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
    }

    private static NetRequest Start(Behaviour owner, Action<NetReply>? done, float timeout, Func<CancellationToken, Task<NetReply>> exchange)
    {
        var request = new NetRequest();
        BackgroundWork.Run(owner, Attempt, reply =>
        {
            request.Reply = reply;
            done?.Invoke(reply);
        });
        return request;

        async Task<NetReply> Attempt(CancellationToken ending)
        {
            // One token stands for three endings: the background work's own, NetRequest.Abort and
            // the time limit below.
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending, request.Aborted);
            limit.CancelAfter(TimeSpan.FromSeconds(timeout));
            try
            {
                return await exchange(limit.Token);
            }
            catch (Exception failure)
            {
                // Status 0 marks an exchange that threw. An aborted request gets the same text as
                // one that ran out of time, so the two cannot be told apart by the error.
                return new NetReply(0, [], failure is OperationCanceledException ? "No answer in time" : failure.Message);
            }
        }
    }

    /// <summary>Keeps loopback traffic off a proxy that the environment names.</summary>
    private sealed class LocalBypass(System.Net.IWebProxy system) : System.Net.IWebProxy
    {
        public System.Net.ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}

/// <summary>How a request ended. <paramref name="Error"/> is null when it succeeded.</summary>
public sealed record NetReply(int Status, byte[] Body, string? Error = null)
{
    public bool Succeeded => Error is null;
    /// <summary>
    /// Decodes as UTF-8 whatever charset the response names; invalid bytes become replacement
    /// characters, and an empty body gives an empty text.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>A request under way.</summary>
public sealed class NetRequest
{
    private readonly CancellationTokenSource abort = new();

    /// <summary>
    /// Null until the exchange has ended. Abort only cancels the token, so this stays null until
    /// the failed reply arrives in the usual way.
    /// </summary>
    public NetReply? Reply { get; internal set; }
    public bool IsDone => Reply is not null;

    internal CancellationToken Aborted => abort.Token;

    /// <summary>Gives up; the reply is then a failure.</summary>
    public void Abort() => abort.Cancel();
}
