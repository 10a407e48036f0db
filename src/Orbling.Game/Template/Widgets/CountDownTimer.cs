/*
 * StartCountDown sets the time and clears stop; Update then lowers the time each frame and hands
 * it to DisplayTime. When it reaches 1, Update stops itself and plays the ending once. The dial
 * hides when the last jolt is over.
 */
namespace Orbling.Game;

/// <summary>A dial that counts whole seconds down, jolts at each, and rings and hides at the end.</summary>
public sealed class CountDownTimer : Widget
{
    private const float JoltDegrees = 15, JoltSeconds = 0.2f;

    private readonly Label timeText = Kit.Title();
    private readonly Box background = new(Styles.Round(Tone.Gold)) { FillMode = FillMode.Radial };
    private readonly Image tick = Kit.Icon("icons/check");
    private float timeRemaining, time;
    private bool stop = true;

    public CountDownTimer() => this.Sized(96).With(new Box(Styles.Round(Tone.Blue)).Cover(), background.Cover(), timeText, tick.Hidden());

    /// <param name="seconds">More than 1.</param>
    public void StartCountDown(float seconds)
    {
        // Old tweens end before the dial is shown, so that the last run's hiding cannot strike the
        // new one.
        this.KillTweens(complete: true);
        timeRemaining = time = seconds;
        (tick.IsActive, Rotation, IsActive, stop) = (false, 0, true, false);
    }

    public void DisplayTime(Label? label, float seconds)
    {
        if (label is null) return;
        if (label.Text != $"{(int)seconds}") Jolt();
        // Runs from 0 at the start to 1 when one second is left: for 5 seconds, 3 left gives 2 / 4
        // = 0.5.
        background.FillAmount = (time - seconds) / (time - 1);
        label.Says($"{(int)seconds}");
    }

    protected override void Update()
    {
        if (stop) return;
        // Ends at 1, not 0, so a start of 5 rings after about 4 seconds.
        if (timeRemaining > 1)
        {
            DisplayTime(timeText, timeRemaining -= Time.Delta);
            return;
        }

        stop = true;
        VibrationController.Instance.PlaySoftHaptic();
        SoundController.Instance.PlaySoundEffect2(SFX_2.Ding);
        Jolt().OnComplete(() => IsActive = false);
        this.Shake(new Vector2(0, 5), JoltSeconds);
    }

    private Tween Jolt()
    {
        this.KillTweens(complete: true);
        return this.PunchRotation(JoltDegrees, JoltSeconds);
    }
}
