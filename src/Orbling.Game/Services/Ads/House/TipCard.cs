/*
 * Shows one tip as a full-screen ad and reports once, through onClosed, whether the reward was
 * earned. The constructor lays out the card, and Start begins the countdown for a rewarded one.
 * While that runs, the cross goes through CloseOrWarn; once it ends, isEarned is set and the claim
 * button replaces the bar. Both ways out meet in Close, which only reports, so taking the card
 * down is left to whoever hears the callback.
 */
namespace Orbling.Game;

/// <summary>
/// A full-screen house ad. A rewarded one counts down first; closing it before that forfeits the reward, so the cross
/// says so at its first press and leaves only at a second one.
/// </summary>
public sealed class TipCard : Canvas
{
    public const int RewardSeconds = 5;

    /// <summary>How long the warning of the cross stands, in which a second press leaves without the reward.</summary>
    private const float WarningSeconds = 2.5f;

    private readonly bool isRewarded;
    private readonly Action<bool> onClosed;
    private readonly Label countdown = Kit.SmallCaption();
    private readonly Bar progress;
    private readonly Button done;
    private readonly PopupWindow window;
    private Routine? warning;
    /// <summary>
    /// A field rather than a local of CountDown, so that a press on the cross can redraw the
    /// caption with the current number.
    /// </summary>
    private int secondsLeft = RewardSeconds;
    private bool isEarned, isClosing;

    /// <param name="onClosed">Hears whether the reward was earned.</param>
    public TipCard(Tip tip, bool isRewarded, Action<bool> onClosed) : base(SortingLayer.Overlay, OverlayOrder.Ads)
    {
        (this.isRewarded, this.onClosed) = (isRewarded, onClosed);
        progress = Kit.Bar(Tone.Green, countdown).Sized(380, 40);
        done = isRewarded
            ? Kit.Button(Tone.Gold, "icons/gift", Kit.Caption("/Ads/Claim"), Close).Named("ClaimAd").With(Motion.Pulse())
            : Kit.Button(Tone.Green, "/Ads/Continue", Close).Named("ContinueAd");
        (progress.IsActive, done.IsActive) = (isRewarded, !isRewarded);

        var picture = Kit.Showcase(Kit.Figure(tip.Rig, tip.Animation)).Sized(340).Padded(36)
            .With(Kit.Icon(tip.Icon, 104).Pin(Anchor.TopLeft, 34, 40).With(Motion.Rock()));
        var words = Column(gap: 14,
            Kit.Heading(tip.TitleId).In(Tone.Blue).Sized(400, 48),
            Kit.Well(Kit.Body(tip.TextId).Tweak(text => text.Style = text.Style with { Size = 28 }).Fill()).Sized(400, 180).Padded(20, 12),
            Stack(progress, done.Wide(300)).Sized(400, 84));
        var content = Launch.Current.Puzzles ? Column(gap: 20, picture, words) : Row(gap: 28, picture, words);
        window = new PopupWindow(Kit.Title(Launch.Current.Puzzles ? "/Ads/PuzzleTitle" : "/Ads/Title"), CloseOrWarn, content, Tone.Violet);
        window.CloseButton!.Name = "CloseAd";
        this.With(Kit.Backdrop(Tone.Violet), window.Pin(Anchor.Center, y: 14));
    }

    protected override void Start()
    {
        window.Scaled(0.7f).ScaleTo(1, 0.28f).Eased(Ease.OutBack).Unscaled();
        if (isRewarded) Run(CountDown());
    }

    private IEnumerable<Wait> CountDown()
    {
        // The bar fills evenly over the same five seconds that the loop counts, in real time, so a
        // game held at time scale zero does not stop it.
        progress.RollTo(1, RewardSeconds).Eased(Ease.Linear).Unscaled();
        for (; secondsLeft > 0; secondsLeft--)
        {
            ShowCountdown();
            yield return Wait.RealSeconds(1);
        }

        // Otherwise the end of the warning would still redraw the countdown after the reward is
        // earned.
        warning?.Stop();
        (isEarned, progress.IsActive, done.IsActive) = (true, false, true);
    }

    private void ShowCountdown() => countdown.Localize(warning is null ? "/Ads/RewardIn" : "/Ads/GiveUp", secondsLeft);

    private void CloseOrWarn()
    {
        // A warning that still stands makes this the second press: the cross pressed at 4 warns,
        // and pressed again a second later closes with isEarned false.
        if (isEarned || !isRewarded || warning is not null)
        {
            Close();
            return;
        }

        warning = AfterReal(WarningSeconds, () =>
        {
            warning = null;
            // Brings the reward text back at once instead of at the next tick.
            ShowCountdown();
        });
        ShowCountdown();
        window.CloseButton!.PunchScale(0.15f, 0.3f).Unscaled();
    }

    private void Close()
    {
        // The cross and the button both lead here, and a repeated press must not report a second
        // result.
        if (isClosing) return;
        isClosing = true;
        onClosed(isEarned);
    }
}
