using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orbling.ScoreServer;

/// <summary>Tells every caller the time in UTC and hangs up: a line break, the modified Julian day, the date and the time.</summary>
internal sealed class DaytimeService : IDisposable
{
    private static readonly DateTime FirstJulianDay = new(1858, 11, 17);

    private readonly Socket listener;

    public DaytimeService(Socket listener, TimeProvider clock)
    {
        this.listener = listener;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        Task.Run(() => Serve(clock));
    }

    public int Port { get; }

    public void Dispose() => listener.Dispose();

    private async Task Serve(TimeProvider clock)
    {
        while (true)
        {
            try
            {
                using var caller = await listener.AcceptAsync();
                var now = clock.GetUtcNow().UtcDateTime;
                var line = FormattableString.Invariant($"\n{(now - FirstJulianDay).Days % 100_000:D5} {now:yy-MM-dd HH:mm:ss} UTC\n");
                await caller.SendAsync(Encoding.ASCII.GetBytes(line));
            }
            catch (SocketException)
            {
                // One caller hung up early.
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }
}
