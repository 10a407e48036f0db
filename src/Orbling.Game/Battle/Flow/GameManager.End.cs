/*
 * Takes a battle from the fall of a base to its result screen. Win and Lose meet in End, which
 * freezes play, lets the method for the mode settle rewards and reports at once, and gets back an
 * action that opens the result. OnEndGame holds that action until the celebration is over, then
 * runs it and clears the field. What the action needs from the moment of the fall has to be
 * captured in locals beforehand.
 */
using System.Globalization;

namespace Orbling.Game;

// From the fall of a base to the result screen.
public sealed partial class GameManager
{
    /// <summary>The winners celebrate for this long before the result opens.</summary>
    private const float CelebrationSeconds = 5;

    private const int InterstitialCounter = 1;

    public void Win() => End(won: true);

    public void Lose() => End(won: false);

    /// <summary>
    /// Called from the classic results only, hence the fixed mode. It needs
    /// currentAttackingCountry, and must run before the next Begin sets the unit counts back to 0.
    /// </summary>
    public void LogHistory(bool isWin)
    {
        // The invariant culture keeps the slashes and the calendar of the date the same on every
        // device.
        var log = new BattleLog(
            (int)(isWin ? BattleLogStatus.Victory : BattleLogStatus.Defeated), (int)PlayingMode.Normal, currentAttackingCountry!.id,
            killedUnit, summonedUnit, GetTimePlayingGame(), Clock.Now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
        ResourceManager.Instance.AddCombatLog(log);
        BattleLogUI.Instance.AddLog(log);
    }

    private void End(bool won)
    {
        // The first fall decides. The flag drops before anything else, so whatever the steps below
        // set off cannot end the battle twice.
        if (!isPlaying) return;
        isPlaying = false;
        ClosePopups();
        GameUI.Instance.Hide();
        GDPRHandler.Instance.CheckReloadCMP();
        playingCamController.FocusOn(TowerOf(won ? Side.Enemy : Side.Player), won ? 0.5f : 0.25f, canInteractAfter: false);
        botController.StandDown();
        battlefield.Tornado.Cancel();
        playerController.tower.baseRange.IsActive = false;

        // Coins and settlement both depend on mode, so they must come before OnEndGame, which sets
        // it back to Normal.
        var coins = BattleRules.Table.Coins(mode, won, ClassicLevel, GetSecondPlayingGame());
        var showResult = mode switch
        {
            PlayingMode.Pvp => SettleRanked(won, coins),
            PlayingMode.Campaign => SettleCampaign(won, coins),
            _ => won ? NormalWin(coins) : NormalLose(coins),
        };
        Run(OnEndGame(showResult));
        Celebrate(won ? Side.Player : Side.Enemy);
        CountForOffers(won);
    }

    private IEnumerable<Wait> OnEndGame(Action showResult)
    {
        mode = PlayingMode.Normal;
        yield return Wait.Seconds(CelebrationSeconds);
        MasterControl.Instance.ShowInterstitialAd();
        // The result opens first, and the field is emptied behind it.
        showResult();
        ClearField();
    }

    private void Celebrate(Side winners)
    {
        // Both loops walk a copy, so a unit that leaves the collection as it wins or dies cannot
        // break them.
        foreach (var unit in UnitsOf(winners).ToArray()) unit.Win();
        foreach (var unit in UnitsOf(winners.Other()).ToArray()) unit.ForceDead();
    }

    /// <summary>A ranked battle goes on behind its popups, and so can end there.</summary>
    private static void ClosePopups()
    {
        if (YesNoPanel.Instance.IsOpen) YesNoPanel.Instance.Close();
        if (PausePanel.Instance.IsOpen) PausePanel.Instance.Close();
    }

    // Each of the four settles what must not wait, and returns what opens its result screen.
    private Action NormalWin(int coins)
    {
        // Copied now because the action runs seconds later, and SetupHome clears isOnRevenge.
        var (land, level, revenge) = (currentAttackingCountry!.id, ClassicLevel, AutoInvadingSystem.Instance.isOnRevenge);
        PrefInfo.AddHavingCountry(land);
        AutoInvadingSystem.Instance.RemoveInvading(land, isOccupied: false);

        // Whoever wins has learnt enough, even without ever calling the air strike.
        PrefInfo.AddTutPassed(Tutorial.FirstBattle);
        ReportClassicEnd(won: true);
        return () =>
        {
            // A won revenge takes land back but does not move the player on to the next level.
            if (!revenge) PrefInfo.SetTotalUnlockedLevel(level + 1, GameMode.Classic);
            ResultPanel.Instance.SetUp(level, revenge ? BattleRules.RevengeWinCoins : coins);
            LogHistory(isWin: true);
            if (!DailyTaskManager.Instance.IsOpenTask()) DailyTaskManager.Instance.CreatNewDailyTask();
        };
    }

    private Action NormalLose(int coins)
    {
        var (land, revenge) = (currentAttackingCountry!.id, AutoInvadingSystem.Instance.isOnRevenge);
        ReportClassicEnd(won: false);
        // A negative count reports nothing. Otherwise 0 is none, 1 and 2 are few, and 3 or more
        // are much.
        if (ClassicLevel == VariantLevel && PrefInfo.GetCountingAnalytics(InterstitialCounter) is >= 0 and var interstitials)
            Report(interstitials switch { 0 => "User_Inter_None", <= 2 => "User_Inter_Few", _ => "User_Inter_Much" });

        // Only a lost revenge costs the country; the invasion is closed as occupied after any
        // classic defeat.
        if (revenge) AutoInvadingSystem.Instance.LoseCountry(land);
        AutoInvadingSystem.Instance.RemoveInvading(land, isOccupied: true);
        return () =>
        {
            ResultPanelFail.Instance.SetUp(ClassicLevel, revenge ? BattleRules.RevengeLossCoins : coins);
            LogHistory(isWin: false);
        };
    }

    private Action SettleRanked(bool won, int coins)
    {
        var level = PrefInfo.GetTotalUnlockedLevel(GameMode.Ranked);
        Report(won ? "PvP_Win" : "PvP_Lose");
        ReportLevelEnd(level, won);
        return () =>
        {
            var points = PVPManager.Instance.OnUpdatePointAfterMatch(won, GetTimePlayingInMinute());
            // The ranked level goes up after a defeat too, so it counts battles fought, not
            // battles won.
            PrefInfo.SetTotalUnlockedLevel(level + 1, GameMode.Ranked);
            ResultPVPPanel.Instance.SetUp(won, coins, points);
        };
    }

    private Action SettleCampaign(bool won, int coins)
    {
        var campaign = CampaignManager.Instance;
        // A won chapter is finished first, so the elixir and the reported chapter number are
        // worked out after that step.
        if (won) campaign.OnFinishChapter();
        var elixir = (int)campaign.GetElixir(GetSecondPlayingGame(), won);
        Report(won ? "Campaign_Win" : "Campaign_Lose");
        ReportLevelEnd(CampaignManager.TotalUnlockChapter(), won);
        return () => ResultCampaignPanel.Instance.SetUp(won, coins, elixir);
    }

    private void ReportClassicEnd(bool won)
    {
        var outcome = won ? "Win" : "Lose";
        // Only popups 2 and 3 have an event: 3 is reported as a revenge, 2 as a rescue. The
        // ordinary level events follow in either case.
        if (AutoInvadingSystem.Instance.isOnRevenge && InvadedReportUI.Instance.lastPopup is (2 or 3) and var report)
            Report(report == 3 ? $"Territory_Revenge_{outcome}" : $"Territory_Rescue_{outcome}");

        // Three digits with leading zeros: a win at level 7 is "Level_Win_007".
        Report($"Level_{outcome}_{ClassicLevel:000}");
        Report($"Level_UpMMS_{ClassicLevel:000}");
        ReportLevelEnd(ClassicLevel, won);
    }

    private void ReportLevelEnd(int level, bool won) => AnalyticsManager.Instance.LogLevelEnd($"{level}", GetModeNum(), won);

    /// <summary>
    /// A win resets the surprise gift's count and a defeat adds to it, so only defeats in a row
    /// build up.
    /// </summary>
    private static void CountForOffers(bool won)
    {
        var offers = PackManager.Instance;
        offers.Trigger(won ? IAP_Gift.Subscription : IAP_Gift.SpecialOffer, 2);
        offers.Trigger(IAP_Gift.NoAds, 1);
        if (won) offers.ResetCountSurprise();
        else offers.Trigger(IAP_Gift.SurpriseGift, 1);
    }
}
