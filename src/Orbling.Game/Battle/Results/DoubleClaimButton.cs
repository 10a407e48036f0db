namespace Orbling.Game;

/// <summary>Pays a result's prizes a second time, for an ad or for free, and only once.</summary>
public sealed class DoubleClaimButton : Button
{
    private readonly Image adsIcon = Kit.Icon("icons/ad", 44);
    private readonly Action claim;
    private bool isClaimed;

    /// <param name="claim">Runs when the claim is earned. After an ad, the screen may have been left by then.</param>
    public DoubleClaimButton(Action claim) : base(Styles.Raised(Tone.Gold))
    {
        this.claim = claim;
        Clicked += Ask;
        this.Named("Claim").Sized(290, 76).Padded(16, 4, 16, 10).With(Row(gap: 8, adsIcon, Caption, Kit.Icon("icons/coin", 38)));
    }

    public Label Caption { get; } = Kit.Caption("/Result/ClaimTwice");

    public bool NeedsAd => adsIcon.IsActive;

    /// <summary>Whether it answers taps, until it has been claimed.</summary>
    public bool IsOffered { set => Interactable = value && !isClaimed; }

    public void Reset(bool needsAd) => (adsIcon.IsActive, isClaimed, Interactable) = (needsAd, false, true);

    private void Ask()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (NeedsAd) GameManager.Instance.ShowRewardAds(Grant);
        else Grant();
    }

    private void Grant()
    {
        if (isClaimed) return;
        (isClaimed, Interactable) = (true, false);
        claim();
    }
}
