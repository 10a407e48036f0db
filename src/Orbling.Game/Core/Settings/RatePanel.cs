/*
 * Walks the player through two stacked views, the stars and the thanks. SetStar passes the choice
 * to ShowStars, which keeps it in currentStar and sets the button; RateNow reads it, stores the
 * flag and runs Thank, which swaps the views. An active popupThanks doubles as the sign that a
 * rating was sent: SetStar and RateNow then return at once. SetUp has to run for each new opening,
 * since it puts the views back and clears the stars.
 */
namespace Orbling.Game;

/// <summary>Asks for one to five stars. Only five lead on to the store.</summary>
public sealed class RatePanel : Panel<RatePanel>
{
    private const int MostStars = 5;

    private readonly FigureView graphic = Kit.Figure();
    private readonly Label des2Text = Kit.Body();
    private readonly Image[] starImgs = [.. Enumerable.Range(0, MostStars).Select(_ => Kit.Icon("icons/star", 72))];
    private readonly Motion starPulse = Motion.Pulse(0.15f), submitPulse = Motion.Pulse(0.1f);
    private readonly Button rateBtn, closeBtn, close2, bgBTn;
    private readonly Widget popupStart, popupThanks;
    private int currentStar;

    public RatePanel()
    {
        rateBtn = Kit.Button(Tone.Green, "/Rate/Submit", RateNow).Wide(260).Named("Submit").With(submitPulse);
        closeBtn = Kit.CloseButton(Later).Pin(Anchor.TopRight, -14, 10);
        close2 = Kit.Button(Tone.Green, "/Common/Ok", Later).Named("Ok");
        bgBTn = Kit.ClickArea(Later).Tweak(area => area.GreysWhenDisabled = false);
        starImgs[^1].Attach(starPulse);
        popupStart = Column(gap: 18,
            des2Text.Sized(400, 116),
            Kit.Well(Row(gap: 4, starImgs.Select((star, index) => Kit.Clickable(star, () => SetStar(index)).Named($"Star{index + 1}")))).Padded(12, 10),
            rateBtn);
        popupThanks = Column(gap: 18, Kit.Heading("/Rate/Thanks").In(Tone.Green).Sized(400, 52), Kit.Body("/Rate/ThanksText").Sized(400, 110), close2);
    }

    public void SetUp()
    {
        // The panel is built once and reused, so scales and running tweens of the last opening go
        // first; Later, for one, may still be shrinking close2.
        foreach (var part in (Widget[])[popupStart, popupThanks, close2, closeBtn]) part.Scaled(0).KillTweens();
        (popupStart.IsActive, popupThanks.IsActive, bgBTn.Interactable) = (true, false, false);
        des2Text.Localize(() => $"{Localization.Text("/Rate/Des2")}\n <color=#3995FA>{Localization.Text("/Rate/Des3")}</color>");
        graphic.Show("ball", "idle1");
        ShowStars(0);
        Show();
        popupStart.ScaleTo(1, 0.3f).Delayed(0.3f).Unscaled();
        // The cross starts to grow 1.5 seconds in, well after the stars have appeared at 0.3.
        closeBtn.ScaleTo(1, 0.4f).Eased(Ease.InBack).Delayed(1.5f).Unscaled();
    }

    public void SetStar(int index)
    {
        if (popupThanks.IsActive) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        ShowStars(index + 1);
        // One or two stars show rate1, three or four rate2, and five rate3.
        graphic.Show("ball", currentStar switch { <= 2 => "rate1", < MostStars => "rate2", _ => "rate3" });
    }

    public void RateNow()
    {
        if (popupThanks.IsActive) return;
        // Set for any number of stars, not just for the five that open the store page.
        Prefs.SetFlag("Rate");
        if (currentStar == MostStars)
        {
            SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
            MasterControl.Instance.OpenURL(Launch.Current.Settings.StoreLink);
        }

        Run(Thank());
        AnalyticsManager.Instance.LogEvent($"RateUs_{currentStar}");
    }

    public void Later()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        Close();
        close2.ScaleTo(0, 0.3f).Unscaled();
    }

    protected override Widget Build()
    {
        var popup = Kit.Popup(Kit.Title("/Rate/Title"), onClose: null,
            Row(gap: 28, Kit.Showcase(graphic).Sized(260, 320), Stack(popupStart, popupThanks).Sized(410, 320)),
            Tone.Gold);
        popup.Find<PopupWindow>()!.Add(closeBtn);
        popup.Children[0].Add(bgBTn);
        return popup;
    }

    /// <summary>What pulses is what to press next: the fifth star until it is lit, then the button.</summary>
    private void ShowStars(int count)
    {
        currentStar = count;
        // With a count of 3, indexes 0 to 2 are lit while 3 and 4 are grey.
        foreach (var (index, star) in starImgs.Index()) star.Greyed = index >= count;
        rateBtn.Interactable = count > 0;
        (starPulse.Enabled, submitPulse.Enabled) = (count < MostStars, count == MostStars);
    }

    /// <summary>
    /// The star view is gone after 0.15 seconds, before the thanks start to grow at 0.2. The
    /// background takes clicks only at the very end, after the figure's punch and then the Ok
    /// button's delay and growth of 1.25 seconds, so an early click beside the popup does not close
    /// the thanks.
    /// </summary>
    private IEnumerable<Wait> Thank()
    {
        popupThanks.IsActive = true;
        popupStart.ScaleTo(0, 0.15f).Unscaled().OnComplete(() => popupStart.IsActive = false);
        popupThanks.ScaleTo(1, 0.3f).Delayed(0.2f).Unscaled();
        yield return Wait.For(graphic.PunchScale(0.2f, 0.5f).Unscaled());
        yield return Wait.For(close2.ScaleTo(1, 0.25f).Delayed(1).Unscaled());
        bgBTn.Interactable = true;
    }
}
