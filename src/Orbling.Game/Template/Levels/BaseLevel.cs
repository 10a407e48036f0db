namespace Orbling.Game;

/// <summary>The script of a level that is won by giving the right answer.</summary>
public class BaseLevel(LevelMap levelMap) : Node
{
    public AnswerMark? falseObject { get; init; }
    public Action? onWin { get; set; }
    public Action? onLose { get; set; }

    public void FinishLevel()
    {
        onWin?.Invoke();
        levelMap.Finish();
    }

    public void FinishLevel(float timeDelay)
    {
        onWin?.Invoke();
        After(timeDelay, levelMap.Finish);
    }

    /// <summary>Crosses the answer out; the attempt goes on.</summary>
    public void ShowFalse(Node answer)
    {
        falseObject?.ShowAt(answer);
        PuzzleSounds.Wrong(volume: 1);
    }

    public void ShowFalseAndReplay(Node answer, float timeDelay)
    {
        ShowFalse(answer);
        ShowFalseIQ(isRetry: true, timeDelay);
    }

    /// <summary>Ends the attempt without a mark or a sound.</summary>
    public void ShowFalseIQ(bool isRetry, float timeDelay)
    {
        onLose?.Invoke();
        if (isRetry) After(timeDelay, ReplayLevel);
    }

    private static void ReplayLevel() => GameController.Instance.Retry();
}
