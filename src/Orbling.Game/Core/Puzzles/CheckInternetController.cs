/*
 * Looks at the reachability flag first and sends a probe only if that says yes; failing either
 * shows the no-internet notice and logs a warning.
 */
namespace Orbling.Game;

/// <summary>The puzzle game's test of whether the internet can really be reached.</summary>
public sealed class CheckInternetController : Singleton<CheckInternetController>
{
    public void CheckIfHaveInternet()
    {
        if (Connectivity.IsReachable) CheckIfOnline();
        else IsOffline();
    }

    public void CheckIfOnline() => IsConnected(connected =>
    {
        if (!connected) IsOffline();
    });

    /// <summary>
    /// The result arrives through the callback, once the probe has replied.
    /// </summary>
    public void IsConnected(Action<bool> answer) => Connectivity.Probe(this, reply => answer(reply.Status is >= 200 and < 299));

    private static void IsOffline()
    {
        UINoInternetPanel.Instance.SetUp(waitForInternet: false);
        Log.Warning("Checking Internet: Failed");
    }
}
