using System.Text.Json.Nodes;

namespace Orbling.Tools;

// Ads and analytics.
public sealed partial class TestGame
{
    public bool IsAdOpen => HouseAds.Instance.Card is not null;

    /// <summary>The names of the analytics events so far, over all restarts.</summary>
    public IReadOnlyList<string> Events => Path.Combine(DataFolder, LocalAnalytics.FileName) is var file && File.Exists(file)
        ? [.. File.ReadLines(file).Select(line => (string)JsonNode.Parse(line)!["event"]!)]
        : [];

    /// <summary>Sits through the rewarded card that is up or on its way, and claims the reward.</summary>
    public TestGame WatchAd() => LeaveAd("ClaimAd");

    /// <summary>Closes any card at once; a rewarded one pays nothing then, once its cross has been pressed a second time.</summary>
    public TestGame CloseAd() => LeaveAd("CloseAd", pressAgain: true);

    /// <summary>Closes a card if one is up, as after a battle, when an interstitial may or may not be due.</summary>
    public TestGame DismissAd() => Wait(0.1f).IsAdOpen ? CloseAd() : this;

    private TestGame LeaveAd(string button, bool pressAgain = false)
    {
        WaitUntil(() => IsAdOpen, limit: 2).WaitUntil(() => CanTap(button)).Tap(button);
        if (pressAgain && Wait(0.1f).IsAdOpen) Tap(button);
        WaitUntil(() => !IsAdOpen, limit: 1);

        // The reward reaches its caller in the next frame.
        Step();
        return this;
    }
}
