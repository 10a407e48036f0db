namespace Orbling.Game;

/// <summary>The seven-day gift. After the claim, an ad pays twice the gift on top.</summary>
public sealed class UIDailyGiftPanel : MenuPage<UIDailyGiftPanel>
{
    private readonly UIDailyBtnGroup[] groupRewardList;
    private readonly Widget claimBtn, waiting;
    private readonly DoubleButton x2RewardBtn;

    /// <summary>The gift that was claimed in this run and has not been doubled yet.</summary>
    private RewardData? doubling;

    public UIDailyGiftPanel()
    {
        var gifts = DailyRewardManager.dailyGiftsList;
        groupRewardList = [.. gifts.Select((gift, day) => new UIDailyBtnGroup(day, gift, day == gifts.Count - 1 ? Tone.Violet : Tone.Blue))];
        claimBtn = PuzzleKit.MainButton(Tone.Green, "icons/gift", Kit.Title("/Common/Claim"), OnClickClaimBtn).Named("Claim");
        x2RewardBtn = new DoubleButton(OnClickX2RewardBtn);
        waiting = Row(gap: 14, Kit.Caption("/Prize/NextGift"), PuzzleKit.Countdown(() => TimeLeft.Digits(TimeLeft.ToMidnight)));
    }

    public void SetUp()
    {
        Update();
        Show();
    }

    protected override Widget Build() =>
        PuzzleKit.Page(Tone.Green, Kit.Title("/Prize/Gift"), onBack: Close, onShop: ToShop,
            new Box(Styles.Window).Padded(34).With(Column(gap: 16,
                Grid(columns: 3, gap: 16, groupRewardList[..^1]),
                Row(gap: 16, Kit.Showcase(Kit.Figure(animation: "idle2")).Sized(176, 190), groupRewardList[^1].Wide(368)))),
            Column(gap: 20, claimBtn, x2RewardBtn, waiting).High(190));

    protected override void PostInit() => DailyRewardManager.Setup();

    // Every frame, because midnight may pass while the page is open.
    protected override void Update()
    {
        var (isClaimed, ticked) = (DailyRewardManager.IsClaimedToday, DailyRewardManager.DaysTicked);
        (claimBtn.IsActive, waiting.IsActive, x2RewardBtn.IsActive) = (!isClaimed, isClaimed, isClaimed && doubling is not null);
        foreach (var (day, slot) in groupRewardList.Index()) slot.Show(isClaimed: day < ticked, isToday: day == ticked && !isClaimed);
    }

    private void OnClickClaimBtn()
    {
        if (DailyRewardManager.IsClaimedToday) return;
        OnRewardClaim(doubling = DailyRewardManager.Claim(), claimBtn);
        x2RewardBtn.Offer(Doubled(doubling));

        // It takes the claim button's place, so it grows in: a double click must not start an ad.
        x2RewardBtn.PopIn().Delayed(0.3f);
    }

    private void OnClickX2RewardBtn()
    {
        SFX.clickSFX.Play();
        RewardedAd.Watch(() =>
        {
            if (doubling is { } gift) OnRewardClaim(Doubled(gift), x2RewardBtn);
            doubling = null;
        });
    }

    /// <summary>The doubled claim pays twice the day's gift on top of the gift itself.</summary>
    private static RewardData Doubled(RewardData gift) => gift with { amount = 2 * gift.amount };

    private static void OnRewardClaim(RewardData gift, Node source)
    {
        SFX.endSpin.Play();
        gift.Grant(source);
    }
}
