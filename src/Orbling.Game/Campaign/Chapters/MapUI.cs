/*
 * Draws one map's card in one of three looks and reports a pick through onPick. SetUp stores the
 * difficulty, chooses the look and returns the entrance tween; SetAnimUnlock builds on it to play
 * the moment a map is finished. Each look goes through Dress, while ShowProgress writes the bar
 * and its text. Count reads diff, so SetUp has to run before SetUnFinish.
 */
namespace Orbling.Game;

/// <summary>A map's poster on the map screen. Only a map that is open and unfinished can be picked.</summary>
internal sealed class MapUI : Button
{
    private const float EntrySeconds = 0.35f, EntryStagger = 0.2f, FillSeconds = 0.5f;

    private readonly CampaignMap map;
    private readonly Image backGround, padlock = Kit.Icon("icons/lock", 110);
    private readonly Widget state = Kit.Pill(Kit.Caption("/Common/Locked").Sized(258, 30));
    private readonly Widget stamp = Column(gap: 4, Kit.Icon("icons/check", 120), Kit.Title("/Camp/FinishedText").Sized(280, 50));
    private readonly FigureView boss;
    private readonly Label progressText = Kit.SmallCaption();
    private readonly Bar fill;
    private MapDifficult diff;

    public MapUI(CampaignMap map, Action<CampaignMap, MapDifficult> onPick)
    {
        this.map = map;
        boss = Kit.Figure(map.Boss).FacingLeft().Sized(210);
        backGround = new Image($"campaign/poster-{map.mapID}").Sized(316, 350).With(boss.At(Anchor.Bottom, y: -8));
        fill = Kit.Bar(Tone.Green, progressText);
        this.Named($"Map{map.mapID}").Sized(344, 484).Padded(14, 14, 14, 20).With(Column(gap: 10,
            Stack(backGround, padlock.At(Anchor.Top, y: 30), stamp),
            Kit.Heading(map.NameId).Sized(310, 42),
            Stack(fill.Sized(290, 34), state).High(34)));
        Clicked += () =>
        {
            SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
            if (CanBePicked) onPick(map, diff);
        };
    }

    public bool CanBePicked { get; private set; }

    private int Count => map.TotalChapter(diff);

    /// <returns>The card's entrance.</returns>
    public Tween SetUp(MapDifficult difficulty)
    {
        diff = difficulty;
        // Stops a roll that SetAnimUnlock may have left running, which would go on moving the bar
        // under the new value.
        fill.KillTweens();
        if (!CampaignManager.IsUnlockMap(map, diff)) SetLocked();
        else if (map.IsFinishMapDiff(diff)) SetFinished();
        else SetUnFinish();
        // Cards enter one after another: the third, with sibling index 2, waits 0.4 seconds.
        return this.PopIn(EntrySeconds).Delayed(EntryStagger * SiblingIndex);
    }

    /// <summary>Enters one chapter short of finished, and then fills up.</summary>
    public IEnumerable<Wait> SetAnimUnlock(MapDifficult difficulty)
    {
        var entrance = SetUp(difficulty);
        // SetUp has dressed a finished map as finished, so the card is put back to the open look
        // before it is seen.
        SetUnFinish();
        ShowProgress(Count - 1);
        // Dress has just allowed picking, and a click during the animation would pick a map that
        // is already won.
        CanBePicked = false;
        yield return Wait.For(entrance);
        yield return Wait.For(fill.RollTo(1, FillSeconds));
        // The roll moves only the bar; the text still reads 9/10 on a map of ten until this writes
        // 10/10.
        SetFinished();
    }

    public void SetLocked() => Dress(isLocked: true, isFinished: false);

    public void SetUnFinish()
    {
        Dress(isLocked: false, isFinished: false);
        // The latest chapter is still to be won, so it does not count: chapter 4 of 10 gives 3/10
        // and a bar at 0.3.
        ShowProgress(map.GetLatestChapter(diff) - 1);
    }

    private void SetFinished()
    {
        Dress(isLocked: false, isFinished: true);
        ShowProgress(Count);
    }

    private void Dress(bool isLocked, bool isFinished)
    {
        Style = Styles.Card(isLocked ? Tone.Grey : isFinished ? Tone.Cream : Tone.Gold);
        CanBePicked = Reacts = !isLocked && !isFinished;
        backGround.Greyed = padlock.IsActive = state.IsActive = isLocked;
        (fill.IsActive, stamp.IsActive, boss.IsActive) = (!isLocked, isFinished, !isFinished);
    }

    private void ShowProgress(int won)
    {
        fill.Value = (float)won / Count;
        progressText.Says($"{won}/{Count}");
    }
}
