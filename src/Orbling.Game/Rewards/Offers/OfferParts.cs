namespace Orbling.Game;

/// <summary>What the offers and the shops have in common.</summary>
public static class OfferParts
{
    private const float CloseDelay = 1.5f;
    private const int FlyingIcons = 10;

    /// <summary>Stands where a purchase for real money would be. The game sells nothing.</summary>
    public static Button Unavailable() =>
        new Button(Styles.Raised(Tone.Grey)) { Interactable = false }.Named("Unavailable").Sized(220, 68).Padded(14, 4, 14, 10)
            .With(Kit.Caption("/Shop/Unavailable"));

    /// <summary>Holds the popup's cross back for a moment, so that the offer is seen.</summary>
    /// <param name="grows">Off for a cross that only fades in, and can be hit all along.</param>
    public static void DelayCloseButton(this Panel popup, float seconds, bool grows = true)
    {
        var closeBtn = popup.Find<PopupWindow>()!.CloseButton!;
        closeBtn.KillTweens();
        if (grows) closeBtn.PopUp(seconds).Delayed(CloseDelay);
        closeBtn.Alpha = 0;
        closeBtn.FadeTo(1, seconds).Delayed(CloseDelay).Unscaled();
    }

    /// <summary>Pays coins or gems and flies a handful of them to their counter.</summary>
    public static void PayWithFlourish(TypeGiftDailyReward currency, int amount)
    {
        new SpinReward(currency, amount).Grant();
        AttractorEffect.Instance.Setup(FlyingIcons, default, currency == TypeGiftDailyReward.Gem ? FlyKind.Gem : FlyKind.Coin);
        SoundController.Instance.PlaySoundEffect(SFX_2.CoinFlying);
    }
}
