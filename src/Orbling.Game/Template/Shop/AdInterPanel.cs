/*
 * Decides whether to show a promotion and, while it is up, freezes the game and quiets the sound.
 * SetUp returns true only when it has shown the panel. It saves the old volume and the visible
 * coin counters in fields, and Close puts both back, so each successful SetUp needs one Close.
 */
namespace Orbling.Game;

/// <summary>Recommends another game of ours to a seasoned player, in place of an interstitial.</summary>
public sealed class AdInterPanel : Panel<AdInterPanel>
{
    private const int FromLevel = 50;
    private const float QuietVolume = 0.1f;
    private static readonly TimeSpan Rest = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Starting a full Rest ahead doubles the first wait: created at 12:00, this holds 12:03, and
    /// SetUp refuses until more than three minutes after that, past 12:06.
    /// </summary>
    private DateTime lastTime = Clock.Now + Rest;
    private List<CoinPanel> hiddenCounters = [];
    private float current;

    /// <summary>False when it is too soon, or the player has the other game already.</summary>
    public bool SetUp()
    {
        var isKnown = MasterControl.Instance.CheckAppInstallation(Launch.Current.Settings.PromotedAppId);
        if (isKnown || Clock.Now - lastTime <= Rest || PrefInfo.GetTotalUnlockedLevel() < FromLevel) return false;
        lastTime = Clock.Now;
        Show();
        (current, Time.Scale) = (SoundManager.Instance.ChangeVolumn(QuietVolume), 0);
        // Collected before the counters are hidden, so that Close wakes only those that were
        // showing.
        hiddenCounters = [.. CoinManager.Instance.coinPanels.Where(counter => counter.IsActive)];
        CoinManager.Instance.Hide(-1);
        return true;
    }

    public override void Close()
    {
        Time.Scale = 1;
        StoredDate.Write("TimeToShowAds", Clock.Now);
        SoundManager.Instance.ChangeVolumn(current);
        MasterControl.Instance.adsController.ResetCountGame();
        hiddenCounters.ForEach(counter => counter.IsActive = true);
        base.Close();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Promotion/Title"), onClose: Close,
            Column(gap: 20,
                Kit.Showcase(Row(gap: 0,
                    Kit.Figure("units/sword", "attack").Sized(220),
                    Kit.Figure("units/shield").Wear(PuzzleKit.Brazil).Sized(220).FacingLeft())).Sized(500, 300),
                Kit.Body("/Promotion/Text").Sized(480, 90),
                Kit.Button(Tone.Green, "/Promotion/Open", OpenURL).Wide(360).Named("Open")));

    private void OpenURL()
    {
        // Closing first restores time and volume before the player leaves for the page.
        Close();
        MasterControl.Instance.OpenURL(Launch.Current.Settings.PromotedAppPage);
    }
}
