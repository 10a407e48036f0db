namespace Orbling.Game;

/// <summary>Acts when its time has run out. Switching its node off stops the clock.</summary>
public sealed class CountingToAction(float timeCount, Action action) : Component
{
    /// <summary>Empties as <see cref="CountImg"/> runs.</summary>
    public Widget? countingImg { get; init; }

    public Action? onWin { get; init; }

    public void Count() => After(timeCount, action);

    public void CountImg() => Run(CountDown());

    public void FinishCount()
    {
        action();
        Node.IsActive = false;
    }

    /// <summary>Wins the level, unless that has ended.</summary>
    public void OnFinish()
    {
        if (LevelManager.Instance.selectedLevelMap is not { isFinished: false } map) return;
        StopRoutines();
        map.Finish();
        onWin?.Invoke();
    }

    private IEnumerable<Wait> CountDown()
    {
        SoundManager.Instance.PlaySFX(SFX.timer);
        for (var timer = timeCount; timer > 0; timer -= Time.Delta)
        {
            countingImg?.FillAmount = timer / timeCount;
            yield return Wait.Frame;

            // Time behind a popup is not the player's.
            while (!GameController.Instance.canTap) yield return Wait.Frame;
        }

        countingImg?.FillAmount = 0;
        FinishCount();
    }
}

/// <summary>A gauge that starts full and is ended from outside, by an animation say.</summary>
public sealed class CountDownObj(Widget countingImg, Action action) : Component
{
    public void FinishCount()
    {
        action();
        Node.IsActive = false;
    }

    protected override void Start() => countingImg.FillAmount = 1;
}
