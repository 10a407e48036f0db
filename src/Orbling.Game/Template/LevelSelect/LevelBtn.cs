/*
 * Draws one numbered level button whose icon and colour follow from the level reached and the
 * build mode. SetUp can be called repeatedly to give the same button another level, and the click
 * handler reads the state it left.
 */
namespace Orbling.Game;

/// <summary>A level in a list: solved, next to be solved, or locked.</summary>
public sealed class LevelBtn : Button
{
    private readonly Label number = Kit.Title();
    private readonly Widget doneObj, currentObj, lockObj;
    private int level;

    public LevelBtn(Action<int> onPick, float width, float height)
    {
        var mark = height * 0.4f;
        doneObj = Row(gap: -4, Kit.Icon("icons/star", mark * 0.7f), Kit.Icon("icons/star", mark * 0.9f), Kit.Icon("icons/star", mark * 0.7f));
        currentObj = Kit.Icon("icons/play", mark).With(Motion.Pulse(0.15f));
        lockObj = Kit.Icon("icons/lock", mark * 0.85f);
        this.Sized(width, height).Padded(8, 4, 8, 12).With(Column(gap: 0, number, Stack(doneObj, currentObj, lockObj).High(mark)));
        // Reads the level field at click time, so the handler is attached once and survives
        // renumbering.
        Clicked += () =>
        {
            // The lock icon doubles as the locked state, so changing its visibility elsewhere
            // would also change what a click does.
            if (lockObj.IsActive) SFX.falseAnswer.Play();
            else onPick(level);
        };
    }

    /// <summary>Past the mode's last level the button hides. Testers' builds lock nothing.</summary>
    public void SetUp(int level, int reached, int levelCount)
    {
        var build = Launch.Current.BuildMode;
        (this.level, Name, IsActive) = (level, $"Level{level}", level <= levelCount);
        number.Says($"{level}");
        lockObj.IsActive = level > reached && build == AdsState.AdsProduction;
        currentObj.IsActive = level == reached && build != AdsState.UnlockAll;
        // Whatever is neither locked nor current counts as done. With 5 reached in production, 4
        // gets stars, 5 the play icon and 6 the lock.
        doneObj.IsActive = !lockObj.IsActive && !currentObj.IsActive;
        this.SetTone(lockObj.IsActive ? Tone.Grey : currentObj.IsActive ? Tone.Gold : Tone.Blue);
    }
}
