namespace Orbling.Game;

// The steps between battles: on the map, on the result screens and on the upgrade screen.
public sealed partial class TutorialController
{
    private const float TroopsLessonSeconds = 5, RevengeDelay = 0.5f;
    private const int SubscriptionNudges = 3;

    private (Node Land, Node Marker, Node Counter) invaded;

    public void Tut1Step1(Widget countryList)
    {
        tut1s1 = true;
        BeginStep().Swipe(countryList);
    }

    public void Tut1Step2(Widget selectCountryBtn)
    {
        if (tut1s1) BeginStep().Over(PanelDepth.Hud).Hand(selectCountryBtn);
    }

    public void AttackTut(Widget attackBtn)
    {
        if (Passed(Tutorial.Attack)) return;
        if (Time.Scale == 0) Time.Scale = 1;
        BeginStep().Over(PanelDepth.Hud).Dim(1.5f, Ease.InExpo, delay: 0.1f).Highlight(attackBtn);
    }

    /// <summary>Shows the way to the free doubled claim.</summary>
    public void FirstTimeWin(Widget claimBtn) => Spotlight.Clear().Over(PanelDepth.Page).Hand(claimBtn);

    /// <summary>On the defeat screen, whose banner lies where a lesson usually speaks, so this one speaks from the very top.</summary>
    public void Tut4Step1(Widget upgradeBtn)
    {
        TutUpgradeRevenge.Instance.TagData();
        BeginStep().Dim().Highlight(upgradeBtn).Hand(upgradeBtn).Say("/Tutorial/NeedUpgrade", inset: Kit.Margin);
    }

    public void Tut4Step2(Widget unitBtn1, Widget unitBtn2) =>
        BeginStep().Dim().Highlight(unitBtn1, unitBtn2).Point(unitBtn1, unitBtn2).Say("/Tutorial/PickUnit");

    /// <param name="alsoLit">The coin counter and the unit's details.</param>
    public void Tut4Step3(Widget purchaseBtn, params IEnumerable<Widget> alsoLit) =>
        BeginStep().Dim().Highlight([.. alsoLit, purchaseBtn]).Hand(purchaseBtn).Say("/Tutorial/BuyUpgrade", Anchor.BottomLeft);

    /// <summary>The first invasion. It counts as passed at once, so it never shows twice.</summary>
    public void InvadedTut1(Node land, Node marker, Node counter)
    {
        if (Passed(Tutorial.Invasion)) return;
        if (GiftPopupUI.Instance.IsOpen) GiftPopupUI.Instance.Close();
        CameraController.Instance.CameraFocusOn2(land);
        PrefInfo.AddTutPassed(Tutorial.Invasion);
        (isPlayInvadedTut, invaded) = (true, (land, marker, counter));
        Spotlight.Clear().Over(PanelDepth.Hud).Dim().Highlight(land, marker).Point(marker).Say("/Tutorial/Invaded");
    }

    public void InvadedTut2()
    {
        if (isPlayInvadedTut) Spotlight.Clear();
    }

    public void InvadedTut3()
    {
        if (!isPlayInvadedTut) return;
        Spotlight.Clear().Over(PanelDepth.Hud).Dim().Highlight(invaded.Land, invaded.Marker, invaded.Counter).Say("/Tutorial/TroopsSent");
        After(TroopsLessonSeconds, () =>
        {
            isPlayInvadedTut = false;
            Spotlight.Clear();
        });
    }

    /// <summary>The stronger army is sent back against the land that beat it, and the subscription goes on offer.</summary>
    private void FollowUpgradeLesson()
    {
        PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.Subscription);
        After(RevengeDelay, () => PopupTurns.Instance.Open(TutUpgradeRevenge.Instance.Setup, commits: true));
        for (var i = 0; i < SubscriptionNudges; i++) PackManager.Instance.Trigger(IAP_Gift.Subscription, 1);
    }
}
