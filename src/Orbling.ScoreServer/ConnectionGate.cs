using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Orbling.ScoreServer;

/// <summary>
/// Keeps the sockets that the server has accepted and not yet closed within a number, and each caller's address within a
/// share of it. The web server refuses a caller past its limit only once it has accepted it, and in a flood its accepting
/// runs ahead of its refusing: without this, the refused callers alone would use up the process's open files. Past the
/// number, callers wait in the listening socket's queue, which costs the process nothing, until a refusal or a goodbye
/// makes room. A caller past its address's share is closed at once, so that one stranger's sockets never fill the server.
/// </summary>
internal sealed class ConnectionGate(IConnectionListenerFactory sockets, int most, int share, ILogger log) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), most, share, log);

    private sealed class Listener(IConnectionListener inner, int most, int share, ILogger log) : IConnectionListener
    {
        private readonly SemaphoreSlim room = new(most);
        private readonly CancellationTokenSource unbound = new();
        private readonly Dictionary<IPAddress, int> held = [];

        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, unbound.Token);
            while (true)
            {
                try
                {
                    await room.WaitAsync(either.Token);
                }
                catch (OperationCanceledException) when (unbound.IsCancellationRequested)
                {
                    return null;
                }

                ConnectionContext? connection;
                try
                {
                    connection = await inner.AcceptAsync(cancellationToken);
                }
                catch
                {
                    room.Release();
                    throw;
                }

                if (connection is null)
                {
                    room.Release();
                    return null;
                }

                var caller = Caller(connection.RemoteEndPoint);
                if (Take(caller)) return new Counted(connection, () => GiveBack(caller));
                log.LogWarning("A caller was refused: its address already holds {Share} connections, its share", share);
                _ = Refuse(connection);
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            unbound.Cancel();
            return inner.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            await inner.DisposeAsync();
            unbound.Dispose();
        }

        /// <summary>Who a caller is, for its share: an IPv6 caller is its network of 64 bits, which one host usually has.</summary>
        private static IPAddress Caller(EndPoint? endpoint)
        {
            if (endpoint is not IPEndPoint { Address: var address }) return IPAddress.None;
            if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();
            if (address.AddressFamily != AddressFamily.InterNetworkV6) return address;
            var network = address.GetAddressBytes();
            network.AsSpan(8).Clear();
            return new IPAddress(network);
        }

        private bool Take(IPAddress caller)
        {
            lock (held)
            {
                var count = held.GetValueOrDefault(caller);
                if (count >= share) return false;
                held[caller] = count + 1;
                return true;
            }
        }

        private void GiveBack(IPAddress caller)
        {
            lock (held)
            {
                if (--held[caller] == 0) held.Remove(caller);
            }

            room.Release();
        }

        // Closed as the web server closes a caller past its own limit: no reply, only a goodbye.
        private async Task Refuse(ConnectionContext connection)
        {
            try
            {
                await connection.Transport.Input.CompleteAsync();
                await connection.Transport.Output.CompleteAsync();
                await connection.DisposeAsync();
            }
            finally
            {
                room.Release();
            }
        }
    }

    /// <summary>A connection that gives its place back once its socket is closed.</summary>
    private sealed class Counted(ConnectionContext inner, Action closed) : ConnectionContext
    {
        private int isClosed;

        public override string ConnectionId { get => inner.ConnectionId; set => inner.ConnectionId = value; }
        public override IFeatureCollection Features => inner.Features;
        public override IDictionary<object, object?> Items { get => inner.Items; set => inner.Items = value; }
        public override IDuplexPipe Transport { get => inner.Transport; set => inner.Transport = value; }
        public override CancellationToken ConnectionClosed { get => inner.ConnectionClosed; set => inner.ConnectionClosed = value; }
        public override EndPoint? LocalEndPoint { get => inner.LocalEndPoint; set => inner.LocalEndPoint = value; }
        public override EndPoint? RemoteEndPoint { get => inner.RemoteEndPoint; set => inner.RemoteEndPoint = value; }

        public override void Abort(ConnectionAbortedException reason) => inner.Abort(reason);

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await inner.DisposeAsync();
            }
            finally
            {
                if (Interlocked.Exchange(ref isClosed, 1) == 0) closed();
            }
        }
    }
}
