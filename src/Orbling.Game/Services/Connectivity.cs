namespace Orbling.Game;

/// <summary>
/// The way to ask whether the player is online. Until the settings name a probe address the game needs nothing beyond
/// this machine, so the answer is always yes and nothing is sent.
/// </summary>
public static class Connectivity
{
    private static readonly NetReply LocalAnswer = new(200, "OK"u8.ToArray());

    public static bool IsReachable => Settings.ProbeAddress is null || Platform.Current.Device.IsReachable;

    private static GameSettings Settings => Launch.Current.Settings;

    /// <summary>Fetches the probe address, or another one. The reply comes in a later frame; its status is 0 without a connection.</summary>
    public static void Probe(Behaviour owner, Action<NetReply> done, Uri? address = null, float timeout = 10)
    {
        if ((address ?? Settings.ProbeAddress) is { } target) Net.Get(owner, target.AbsoluteUri, done, timeout);
        else Tweens.Delay(owner, 0, () => done(LocalAnswer)).Unscaled();
    }
}
