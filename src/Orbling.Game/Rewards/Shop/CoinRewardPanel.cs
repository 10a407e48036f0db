namespace Orbling.Game;

/// <summary>The supplies shop that opens over any screen when the player is short of something. A battle waits for it.</summary>
public sealed class CoinRewardPanel : Panel<CoinRewardPanel>
{
    private const float LeaveAfterGoldSeconds = 1;

    private readonly ShopShelves shelves = new();

    /// <summary>The time scale to go back to; none while the shop does not hold the game still.</summary>
    private float? oldTimescale;

    /// <param name="typeItem">The tab to open; see <see cref="ShopShelves"/>.</param>
    public void Setup(int typeItem)
    {
        if (GameUI.Instance.IsOpen && !GameManager.Instance.isPVP) oldTimescale ??= Time.Scale;
        StopRoutines();
        Show();
        HoldStill();
        shelves.SetUp(typeItem);
        this.DelayCloseButton(0.25f, grows: false);
        SoundController.Instance.PlaySoundEffect2(SFX_2.OpenPopup);
        MasterControl.Instance.HideBanner();
    }

    public override void Hide()
    {
        base.Hide();
        Resume();
    }

    public override void Deactive()
    {
        base.Deactive();
        Resume();
        if (ChoosingComponentUI.Instance.IsOpen) MasterControl.Instance.ShowBanner();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Shop/Title"), onClose: OnClickClose,
            Row(gap: 16,
                Column(gap: 8,
                    Kit.Counter(Currency.Coin),
                    Kit.Counter(Currency.Gem),
                    Kit.Showcase(Kit.Figure("rewards/host")).Sized(210).Grow(),
                    Kit.Entry("/Shop/FreeGold").Sized(210, 26),
                    Kit.AdButton(Kit.Caption().Says($"+{ShopTables.Current.reward} <sprite=icons/coin>"), OnReward).Wide(210)
                        .Named("Gold"))
                    .FillHeight(),
                shelves));

    // An ad sets the game running as it closes, so the pause has to be renewed.
    protected override void LateUpdate() => HoldStill();

    private void HoldStill()
    {
        if (oldTimescale is not null) Time.Scale = 0;
    }

    private void Resume()
    {
        if (oldTimescale is { } scale && GameUI.Instance.IsOpen) Time.Scale = scale;
        oldTimescale = null;
    }

    private void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
        Close();
    }

    private void OnReward() => GameManager.Instance.ShowRewardAds(() =>
    {
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Gold, 2);
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_Gold");
        OfferParts.PayWithFlourish(TypeGiftDailyReward.Gold, ShopTables.Current.reward);
        if (GameUI.Instance.IsOpen) AfterReal(LeaveAfterGoldSeconds, Close);
    });
}
