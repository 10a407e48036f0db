/*
 * Shows the outcome of a campaign battle, pays for it and leads back home. SetUp fills in the
 * texts, turns the buttons off and starts DoEarnCoin, which pays after a second and then frees the
 * buttons. From there Home leaves, GoToPotential goes on to the skill tree, and PayAgain pays the
 * same sums once more and then goes home by itself. Both payments read earnedCoin and
 * earnedElixir, so SetUp stores them first.
 */
namespace Orbling.Game;

/// <summary>Pays for a battle of the campaign, in coins and elixir. Its buttons wait until the prizes are in.</summary>
public sealed class ResultCampaignPanel : ResultScreen<ResultCampaignPanel>
{
    private readonly Prize elixirPrize = new("icons/elixir");
    private readonly DoubleClaimButton spinBtn;
    private readonly Button homeBtn, potentialBtn;
    private int earnedCoin, earnedElixir;

    public ResultCampaignPanel()
    {
        spinBtn = new DoubleClaimButton(PayAgain);
        homeBtn = WayOut(Tone.Blue, "icons/home", "Home", Home);
        potentialBtn = WayOut(Tone.Violet, "icons/skill-point", "Skills", GoToPotential);
    }

    private bool canClick { set => spinBtn.IsOffered = homeBtn.Interactable = potentialBtn.Interactable = value; }

    public void SetUp(bool isWin, long earnedCoin, int earnedElixir)
    {
        (this.earnedCoin, this.earnedElixir) = ((int)earnedCoin, earnedElixir);
        var campaign = CampaignManager.Instance;
        var next = campaign.GetPlayingChapter();
        // A win has already moved the playing chapter on, so the one just fought is one lower:
        // with 5 up next, it was 4. After a loss, or once the map is done, the number is taken as
        // it stands.
        var fought = isWin && !campaign.IsPlayingMapDone ? next with { Number = next.Number - 1 } : next;

        Time.Scale = 1;
        Open(isWin, earnedCoin);
        Subtitle.Says(LandUI.ToNameChapter(fought.name));
        elixirPrize.Amount.Says($"+{earnedElixir}");
        potentialBtn.IsActive = campaign.IsUnlockPotential;
        spinBtn.Reset(needsAd: true);
        spinBtn.Find<Label>()!.Localize(isWin ? "/Result/ClaimTwice" : "/Common/x2Gold");
        // canTap goes off together with the buttons, but DoEarnCoin turns only the buttons back
        // on.
        canClick = GameController.Instance.canTap = false;
        Run(DoEarnCoin(Dues.Owe(Pay)));
    }

    public void Home()
    {
        // PayAgain calls this a second late, when the panel may already be closed; home must not
        // be set up a second time.
        if (!IsOpen) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        CampaignPanel.Instance.SetUp();

        // A land that is still held at home counts as conquered.
        WorldMapHandler.Instance.onHolingComponent = null;
        GameManager.Instance.SetupHome();
        Close();
    }

    public override void Close()
    {
        BackButtonController.Instance.canBack = true;
        Hide();
    }

    /// <summary>
    /// Back does nothing here, so the player leaves by the panel's own buttons.
    /// </summary>
    public override void OnBack() { }

    protected override Widget Build() => Frame(elixirPrize, [homeBtn, spinBtn, potentialBtn], Kit.Counter(Currency.Elixir));

    private static void Double(Prize prize, int amount) =>
        Tweens.Value(prize, amount, 2 * amount, 0.3f, shown => prize.Amount.Says($"+{shown:0}")).Delayed(0.4f);

    private void GoToPotential()
    {
        Home();

        // After a map's last chapter, home is the map screen; the skill tree closes to the next map's chapters instead.
        if (CampaignMapPanel.Instance.IsOpen) CampaignMapPanel.Instance.Close();
        PotentialPanel.Instance.Setup();
    }

    private void Pay()
    {
        CoinManager.Instance.AddCoin(earnedCoin);
        CoinManager.Instance.AddElixir(earnedElixir);
    }

    private IEnumerable<Wait> DoEarnCoin(Action pay)
    {
        yield return Wait.Seconds(1);
        FlyCoins();
        pay();
        yield return Wait.Seconds(1.4f);
        elixirPrize.Fly(FlyKind.Elixir);
        canClick = true;
    }

    private void PayAgain()
    {
        // Pays before the check for an open panel, so the second payment does not depend on the
        // panel still being there.
        Pay();
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_PvP_ClaimX2");
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Gold, 2);
        if (!IsOpen) return;

        FlyCoins();
        Double(CoinPrize, earnedCoin);
        Double(elixirPrize, earnedElixir);
        // The counters stop after 0.4 + 0.3 = 0.7 seconds, so the doubled sums can be read before
        // the panel goes.
        After(1, () =>
        {
            elixirPrize.Fly(FlyKind.Elixir);
            Home();
        });
    }
}
