namespace Orbling.Game;

/// <summary>A job's time left on a bar, beside the button that skips it for gems. It reads the job and the clock anew every second.</summary>
internal sealed class JobCountdown : Flex
{
    private readonly Label timeLeft = Kit.SmallCaption(), priceText = Kit.Caption();
    private readonly Bar fill;
    private readonly Button btnSkip;
    private readonly Button? bar;
    private readonly Action<MinningWork> onTick;
    private readonly Action onSkip;
    private readonly Action? onClickBar, onClickDone;
    private CampaignLand? land;
    private bool isDone;

    /// <param name="onTick">Runs at once and then every second; the last time with a job that is done.</param>
    /// <param name="onSkip">Runs when the gems have been paid.</param>
    /// <param name="onClickBar">What a click on the bar does; without it, the bar takes no click.</param>
    /// <param name="onClickDone">What a click on the bar does once it says that the job is done, if that is something else.</param>
    public JobCountdown(Action<MinningWork> onTick, Action onSkip, Action? onClickBar = null, Action? onClickDone = null, float barWidth = 200)
        : base(vertical: false, gap: 8)
    {
        (this.onTick, this.onSkip, this.onClickBar, this.onClickDone) = (onTick, onSkip, onClickBar, onClickDone ?? onClickBar);
        fill = Kit.Bar(Tone.Blue, timeLeft).Sized(barWidth, 40);
        btnSkip = Kit.Button(Tone.Green, Row(gap: 0, Kit.Icon("campaign/skip", 24), Kit.Icon("icons/gem", 30), priceText), OnClickSkip)
            .Named("Skip").Sized(106, 58).Padded(6, 4, 6, 10);
        if (this.onClickDone is not null) bar = Kit.Clickable(fill, OnClickBar).Named("Progress").Tweak(bar => bar.GreysWhenDisabled = false);
        this.With(bar ?? (Widget)fill, btnSkip);
    }

    /// <summary>Counts for as long as it stays on the screen.</summary>
    public void Follow(CampaignLand worked)
    {
        land = worked;
        StopRoutines();
        Run(Count(worked));
    }

    public void ShowDone()
    {
        StopRoutines();
        (fill.Value, btnSkip.IsActive, isDone) = (1, false, true);
        fill.SetTone(Tone.Green);
        timeLeft.Localize("/Camp/DoneText");
        bar?.Interactable = true;
    }

    private IEnumerable<Wait> Count(CampaignLand worked)
    {
        while (worked.MinningWork is { } work)
        {
            if (work.IsDone) ShowDone();
            else ShowRunning(work);
            onTick(work);
            yield return Wait.RealSeconds(1);
        }
    }

    private void ShowRunning(MinningWork work)
    {
        (fill.Value, btnSkip.IsActive, isDone) = ((float)(work.Elapsed / work.Length), true, false);
        fill.SetTone(Tone.Blue);
        bar?.Interactable = onClickBar is not null;
        timeLeft.Localize(() => TimeLeft.Digits(work.Left) + Localization.Text("/Camp/TimeLeftText"));
        priceText.Text = $"{MiningRules.Table.SkipPrice(work.Left)}";
    }

    private void OnClickBar() => (isDone ? onClickDone : onClickBar)?.Invoke();

    private void OnClickSkip()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (land?.MinningWork is not { } work) return;
        if (work.IsDone) Follow(land);
        else if (Gems.TryPay(MiningRules.Table.SkipPrice(work.Left))) onSkip();
    }
}
