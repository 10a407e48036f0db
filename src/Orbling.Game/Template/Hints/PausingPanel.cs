namespace Orbling.Game;

/// <summary>A hint popup: it holds the puzzle still and keeps the pointer off it until a moment after it has gone.</summary>
public abstract class PausingPanel<T> : Panel<T> where T : PausingPanel<T>
{
    /// <summary>Long enough that the click which closed the popup does not reach the puzzle.</summary>
    private const float GateSeconds = 0.2f;

    private static bool IsAnyUp => HintPanel.Instance.IsLive || OverHintPanel.Instance.IsLive;

    public override void Deactive()
    {
        SFX.clickSFX.Play();
        base.Deactive();
        if (IsAnyUp) return;
        Time.Scale = 1;

        // A tween, because a routine would not run on a popup that is off.
        Tweens.Delay(this, GateSeconds, ChangeCanTap);
    }

    protected void PauseAndShow(bool overrideBack)
    {
        (GameController.Instance.canTap, Time.Scale, this.overrideBack) = (false, 0, overrideBack);
        Show();
    }

    private static void ChangeCanTap()
    {
        if (!IsAnyUp) GameController.Instance.canTap = true;
    }
}
