/*
 * Presents the day that DailyRewardUI has chosen and offers either to claim it or, once it is
 * claimed, to have it again for an ad. SetUp fills the card and decides which buttons show. The
 * buttons pay through DailyRewardUI, whose Pay chooses a day afresh and calls SetUp again, so the
 * card moves on by itself after a claim.
 */
namespace Orbling.Game;

/// <summary>The calendar's side card: the chosen day's gift, large, with the ways to claim it.</summary>
public sealed class GetGiftDailyQuickly : Box
{
    private const float Width = 250, SlideIn = 400;

    private readonly Label daytext = Kit.Heading(), quantity = Kit.Title(), kindText = Kit.Note();
    private readonly Image icon = new();
    private readonly Button claim, claimx2, reClaim;
    /// <summary>
    /// Null until the first SetUp, and until then the buttons do nothing.
    /// </summary>
    private ItemDailyGift? itemDailyGift;

    public GetGiftDailyQuickly() : base(Styles.Window)
    {
        claim = Kit.Button(Tone.Green, "/Common/Claim", Claim).Named("Claim");
        claimx2 = Kit.AdButton(Kit.Caption("/Reward/Double"), X2).Named("ClaimDouble").With(Motion.Pulse(0.05f));
        reClaim = Kit.AdButton(Kit.Caption("/DailyGift/Reclaim"), Reclaim).Named("Reclaim");
        this.Padded(26, 20).With(Column(gap: 8,
            daytext.Sized(Width, 40),
            Kit.Showcase(icon.With(Motion.Rock(4, 2.4f))).Padded(36, 20, 36, 50).Sized(Width, 216)
                .With(quantity.Sized(Width - 20, 46).At(Anchor.Bottom, y: -8)),
            kindText.Sized(Width, 26),
            Column(gap: 10, claim.Wide(Width), claimx2.Wide(Width), reClaim.Wide(Width)).High(146)));
    }

    public void SetUp(ItemDailyGift cell)
    {
        itemDailyGift = cell;
        var gift = cell.detailGiftDaily;
        icon.Picture = DataDailyReward.GetSprite(gift.typeGiftDailyReward, gift.idSprite);
        quantity.Text = gift.typeGiftDailyReward.Quantity(gift.quantity);
        kindText.Localize(gift.typeGiftDailyReward.NameId());
        daytext.Text = cell.DayText;
        // If the chosen day is not waiting, it is the latest day counted and already claimed,
        // since the calendar falls back to that day only when none waits. Offering the repeat
        // claim is therefore right for it.
        claim.IsActive = DailyCalendar.CanRecive(cell.day);
        (claimx2.IsActive, reClaim.IsActive) = (claim.IsActive && gift.isX2, !claim.IsActive);
    }

    public void IAnim(float seconds)
    {
        this.KillTweens();
        X = SlideIn;
        this.MoveXTo(0, seconds);
        icon.PopUp(seconds).Delayed(seconds / 2);
    }

    private void Claim()
    {
        // ClaimDefault refuses a day that is not waiting, so the event is logged only for a claim
        // that paid.
        if (itemDailyGift is not { } cell || !DailyRewardUI.Instance.ClaimDefault(cell, times: 1)) return;
        AnalyticsManager.Instance.LogEvent("DailyGift_Claim");
    }

    private void X2()
    {
        if (itemDailyGift is not { } cell) return;
        // The cell is captured before the ad, so the day paid stays the same even if the card has
        // moved on. ClaimDefault checks it again when the callback runs.
        RewardedAd.Watch(() => DailyRewardUI.Instance.ClaimDefault(cell, times: 2), "Ads_Rewarded_DailyG_X2");
    }

    private void Reclaim()
    {
        if (itemDailyGift is not { } cell) return;
        // Goes straight to Pay, because ClaimDefault would refuse a day already claimed.
        RewardedAd.Watch(() => DailyRewardUI.Instance.Pay(cell, times: 1), "Ads_Rewarded_DailyG_Reclaim");
    }
}
