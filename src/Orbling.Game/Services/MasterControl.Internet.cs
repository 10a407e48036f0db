/*
 * Tells callers of CheckInternet, through a callback some frames later, whether the player is
 * online. FindBestHost, run once from InitAwake, leaves the quickest host in bestHost; Check pings
 * that host, then tries the addresses from Probes in turn.
 */
namespace Orbling.Game;

// The thorough connection check: reachability, then a ping, then web pages until one answers.
public sealed partial class MasterControl
{
    private const float Patience = 5, PleaseWaitAfter = 0.3f;

    /// <summary>
    /// Starts as the first listed host, so a check made before the ranking ends has one to ping;
    /// null, with no hosts listed, skips the ping.
    /// </summary>
    private string? bestHost = Launch.Current.Settings.PingHosts.FirstOrDefault();

    public void CheckInternet(Action<bool>? action = null, bool useWaitingUI = false) => AfterReal(2, () =>
    {
        var notice = useWaitingUI ? AfterReal(PleaseWaitAfter, () => ShowPleaseWait(true)) : null;
        Run(Check(online =>
        {
            // Stopped before the panel is hidden, or a check that ends within 0.3 s would see it
            // open afterwards with nothing to close it.
            notice?.Stop();
            if (useWaitingUI) ShowPleaseWait(false);
            action?.Invoke(online);
        }));
    });

    private static void ShowPleaseWait(bool on)
    {
        if (Controller.Exists) Controller.Instance.pleaseWaitPanel.IsActive = on;
    }

    /// <summary>Each with the seconds that it is given; the second site gets another, longer try.</summary>
    private static IEnumerable<(Uri? Address, float Timeout)> Probes()
    {
        const float Long = 60;
        var settings = Launch.Current.Settings;
        // With no address set, Probe answers "OK" by itself, 2 bytes, and the check ends online
        // here.
        yield return (settings.ProbeAddress, Patience);
        if (settings.SecondProbeAddress is { } second)
        {
            yield return (second, Patience);
            yield return (second, Long);
        }

        if (settings.ClockAddress is { } clock) yield return (new Uri(clock, "/api/json/utc/now"), Long);
    }

    private IEnumerable<Wait> FindBestHost()
    {
        var best = int.MaxValue;
        foreach (var host in Launch.Current.Settings.PingHosts)
        {
            var ping = Net.Ping(this, host, timeout: Patience);
            yield return Wait.Until(() => ping.IsDone);
            // Status holds the ping time. Times of 40, 25 and 25 pick the second host, as a tie
            // keeps the earlier one.
            if (ping.Reply is { Succeeded: true, Status: var time } && time < best) (best, bestHost) = (time, host);
        }

        if (bestHost is not null) Log.Info($"Ping Host: {bestHost}");
    }

    private IEnumerable<Wait> Check(Action<bool> answer)
    {
        var isWorthProbing = Connectivity.IsReachable;
        if (isWorthProbing && bestHost is not null)
        {
            var ping = Net.Ping(this, bestHost, timeout: Patience);
            yield return Wait.Until(() => ping.IsDone);
            // A failed ping leaves no probes to try, so the answer is false without a web request.
            isWorthProbing = ping.Reply!.Succeeded;
            Log.Info($"IS DONE: {isWorthProbing} {ping.Reply.Status} {bestHost}");
        }

        foreach (var (index, (address, timeout)) in (isWorthProbing ? Probes() : []).Index())
        {
            int? bytes = null;
            Connectivity.Probe(this, reply => bytes = reply.Body.Length, address, timeout);
            yield return Wait.Until(() => bytes is not null);
            Log.Info($"{index + 1}: {bytes}");
            // An empty body counts as no connection, whatever the status, and the next address
            // gets its turn.
            if (bytes == 0) continue;
            answer(true);
            yield break;
        }

        answer(false);
    }
}
