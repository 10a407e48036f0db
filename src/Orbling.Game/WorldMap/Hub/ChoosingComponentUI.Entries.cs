/*
 * Handles presses of the hub's buttons. Attack, upgrade and the two other modes check a condition
 * first and may leave the hub open; ranked and campaign share LeaveForMode for this. The small
 * tiles, such as the shop and settings, just open their panel without closing the hub.
 */
namespace Orbling.Game;

// Where the hub's buttons lead.
public sealed partial class ChoosingComponentUI
{
    /// <summary>Fights for the held land, or for the default target. With the whole world won there is nothing to do.</summary>
    public void Attack()
    {
        // A second press while the prefight panel is live must not confirm the target again.
        if (PrefightPanel.Instance.IsLive) return;
        TutorialController.Instance.CompleteTut(Tutorial.Attack);
        WorldMapHandler.Instance.ConfirmCountryAttack();
        // ConfirmCountryAttack has to run before this check, since it can settle on the default
        // target; null afterwards means there is nothing to attack.
        if (WorldMapHandler.Instance.onHolingComponent is null)
        {
            if (!IsOpen) Setup();
            return;
        }

        PrefightPanel.Instance.Show();
        SoundController.Instance.PlaySoundEffect(SFX_2.AttackBtnClick);
        Deactive();
    }

    public void ButtonUpgrade()
    {
        // A running tutorial may enter while upgrades are still locked. Its step is completed only
        // past this check, so a refused press does not advance it.
        if (!UpgradeManager.Instance.Unlocked && !TutorialController.Instance.tutorialOnRun)
        {
            UpgradeLockPanel.Instance.SetUp(Localization.Text("/Home/FeatureAfterWins", UpgradeManager.LastLevelWithoutUpgrades));
            return;
        }

        Deactive();
        TutorialController.Instance.CompleteStep();
        UpgradeUI.Instance.Show();
    }

    public void OnClickLineUp()
    {
        LineUpUI.Instance.Setup();
        Deactive();
    }

    public void OnClickPvp()
    {
        if (!LeaveForMode(PVPManager.Instance.GetUnlockLevel())) return;
        if (PVPManager.Instance.isUnlocked2) PvPPanel.Instance.SetUp();
        else PvPLockPanel.Instance.SetUp(newSeason: false);
    }

    public void OnClickCampagin()
    {
        if (!LeaveForMode(CampaignManager.Instance.GetUnlockPlayerLevel())) return;
        if (!CampaignManager.Instance.isUnlocked) CampaignLockPanel.Instance.SetUp();
        else if (CampaignPanel.Instance.IsShowTut(0)) CampaignPanel.Instance.SetUp();
        else CampaignPanel.Instance.SetUpHelp();
    }

    public static void OnClickDaily() => DailyRewardUI.Instance.Show();

    private static void OpenLogHistory() => BattleLogUI.Instance.OnSetup();

    private static void OnOpenShieldBtn() => AutomaticProtectionPopup.Instance.Setup();

    private static void StoreOpen() => ShopPanel.Instance.SetUp();

    private static void GoToSetting() => SettingPanel.Instance.SetUp();

    /// <summary>Before the first win the other modes only say when they open, and the hub stays.</summary>
    private bool LeaveForMode(int unlockLevel)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        // The text must hold a literal 5 in each language, as the slot for the real level: with an
        // unlock level of 12, "5" becomes "12".
        if (ClassicLevel == 1) UpgradeLockPanel.Instance.SetUp(Localization.Text("/Home/FeatureNotReady").Replace("5", $"{unlockLevel}"));
        else Deactive();
        return ClassicLevel != 1;
    }
}
