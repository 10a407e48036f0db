/*
 * Shows the state of the OffineTax singleton and passes the player's claims back to it, keeping no
 * tax figures of its own. The constructor builds the layout once. OnEnable then writes the texts
 * that stay put while the tab is open, and SetTax rewrites the rest there and again on each
 * LateUpdate. The click handlers therefore redraw nothing: whatever a claim changes in OffineTax
 * shows at the next SetTax.
 */
namespace Orbling.Game;

/// <summary>The tax tab: what has accrued, how long until it is full, and the two ways to collect.</summary>
public sealed class TaxOffice : Widget
{
    private readonly TaxScene scene = new();
    private readonly Label rewardTxt = Kit.Heading(), taxPerHour = Kit.Entry().In(Tone.Green), timeCountDown = Kit.SmallCaption();
    private readonly Label quickClaimText = Kit.Caption(), refreshTime = Kit.Note(), gemBonus = Kit.SmallCaption();
    private readonly Motion claimPulse = Motion.Pulse(0.07f, 0.8f);
    private readonly Bar fill;
    private readonly Button claimBtn, quickClaimBtn;
    private readonly Widget gemBadge;

    public TaxOffice()
    {
        fill = Kit.Bar(Tone.Gold, timeCountDown).Sized(320, 32);
        claimBtn = Kit.Button(Tone.Green, "/Tax/Claim", OnClickClaim).Named("ClaimTax").Wide(320).With(claimPulse);
        gemBadge = Kit.Pill(Row(gap: 2, Kit.Icon("icons/gem", 26), gemBonus)).Padded(8, 3).Pin(Anchor.TopRight, -34, -2).With(Motion.Rock(4, 1));
        quickClaimBtn = Kit.AdButton(quickClaimText, OnClickQuickClaim).Named("ClaimFullTax").Wide(320).With(gemBadge);
        Add(Row(gap: 26,
            scene.Sized(510, 400).With(new WorldShareBar().At(Anchor.Top, y: 16)),
            Column(gap: 14,
                Kit.Well(Column(gap: 0, Row(gap: 8, Kit.Icon("icons/coin", 54), rewardTxt), taxPerHour.Sized(280, 30))).Sized(320, 106),
                fill,
                claimBtn,
                quickClaimBtn,
                refreshTime.Sized(320, 28))));
    }

    private static OffineTax Tax => OffineTax.Instance;

    /// <summary>The short first period is full long before the treasury would be, which is what the player reads "full" as.</summary>
    private static string FullText => Tax.IsFirstPeriod ? "/Tax/FirstFullText" : "/Tax/FullText";

    /// <summary>While the reward is being shown, nothing more can be claimed.</summary>
    private static bool IsLocked => SpinRewardPanel.Instance.IsLive;

    protected override void OnEnable()
    {
        gemBonus.Text = $"x{Tax.Rule.bonusGem}";
        // Halves round up, not to the even number as Math.Round does by default: 0.03125 a second
        // makes 112.5 an hour and shows as 113.
        taxPerHour.Localize("/Tax/PerHour", Math.Round(Tax.taxSpeedIncre * TaxRule.SecondsPerHour, MidpointRounding.AwayFromZero));
        SetTax();
    }

    protected override void LateUpdate() => SetTax();

    private void SetTax()
    {
        var isDone = Tax.isFull;
        // The cast drops the fraction, so 0.9 shows as 0. This agrees with the claim button below,
        // which needs a total of at least 1 unless the period is full.
        rewardTxt.Text = CoinPanel.FormatAmount((int)Tax.TotalTax);
        // The share of the period that has passed: 5400 of 21600 seconds fills the bar to 0.25.
        fill.Value = (float)(Tax.TotalTime / Tax.MaxTotalTimeInSecond);
        timeCountDown.Text = isDone ? Localization.Text(FullText) : TimeLeft.Digits(TimeSpan.FromSeconds(Tax.MaxTotalTimeInSecond - Tax.TotalTime));
        claimBtn.Interactable = !IsLocked && (isDone || Tax.TotalTax >= 1);
        claimPulse.Enabled = isDone;

        // A full period leaves only the plain claim, so the ad button and its countdown go
        // together.
        quickClaimBtn.IsActive = refreshTime.IsActive = !isDone;
        quickClaimBtn.Interactable = !IsLocked && !Tax.ReachMaxClaimed;
        gemBadge.IsActive = !Tax.ReachMaxClaimed;
        // The digit 6 in the localized text is the placeholder for the hours, so each translation
        // has to contain it, and for nothing else. A period of 14400 seconds puts 4 in its place.
        var wholePeriod = Localization.Text("/Tax/Claim6Text").Replace("6", $"{Tax.Rule.maxSecondTime / TaxRule.SecondsPerHour:F0}");
        quickClaimText.Text = $"{wholePeriod} {Tax.CurrentClaimed}/{Tax.Rule.maxClaimedPerDay}";
        refreshTime.Text = $"{Localization.Text("/DailyQuest/RefreshText")} {TimeLeft.Digits(TimeLeft.ToMidnight)}";
    }

    private static void OnClickClaim()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Tax.OnNormalClaim();
    }

    private static void OnClickQuickClaim()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        // The claim is handed over as a callback and not made here, so the click by itself
        // collects nothing.
        RewardedAd.Watch(Tax.OnFullTimeClaim, "Ads_Rewarded_Tax_Full");
    }
}
