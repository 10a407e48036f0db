namespace Orbling.Game;

/// <summary>A map's poster on the map screen. Only a map that is open and unfinished can be picked.</summary>
internal sealed class MapUI : Button
{
    private const float EntrySeconds = 0.35f, EntryStagger = 0.2f, FillSeconds = 0.5f;

    private readonly CampaignMap map;
    private readonly Image backGround, icon = Kit.Icon(null, 120);
    private readonly FigureView boss;
    private readonly Label progressText = Kit.SmallCaption(), textState = Kit.Title();
    private readonly Bar fill;
    private MapDifficult diff;

    public MapUI(CampaignMap map, Action<CampaignMap, MapDifficult> onPick)
    {
        this.map = map;
        boss = Kit.Figure(map.Boss).FacingLeft().Sized(210);
        backGround = new Image($"campaign/poster-{map.mapID}").Sized(316, 350).With(boss.At(Anchor.Bottom, y: -8));
        fill = Kit.Bar(Tone.Green, progressText);
        this.Named($"Map{map.mapID}").Sized(344, 484).Padded(14, 14, 14, 20).With(Column(gap: 10,
            Stack(backGround, Column(gap: 4, icon, textState.Sized(280, 50))),
            Kit.Heading(map.NameId).Sized(310, 42),
            Stack(fill.Sized(290, 34)).High(34)));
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
        fill.KillTweens();
        if (!CampaignManager.IsUnlockMap(map, diff)) SetLocked();
        else if (map.IsFinishMapDiff(diff)) SetFinished();
        else SetUnFinish();
        return this.PopIn(EntrySeconds).Delayed(EntryStagger * SiblingIndex);
    }

    /// <summary>Enters one chapter short of finished, and then fills up.</summary>
    public IEnumerable<Wait> SetAnimUnlock(MapDifficult difficulty)
    {
        var entrance = SetUp(difficulty);
        SetUnFinish();
        ShowProgress(Count - 1);
        CanBePicked = false;
        yield return Wait.For(entrance);
        yield return Wait.For(fill.RollTo(1, FillSeconds));
        SetFinished();
    }

    public void SetLocked()
    {
        Dress(Tone.Grey, "icons/lock", "/Common/Locked");
        fill.IsActive = false;
    }

    public void SetUnFinish()
    {
        Dress(Tone.Gold, stamp: null, stateId: null);
        ShowProgress(map.GetLatestChapter(diff) - 1);
    }

    private void SetFinished()
    {
        Dress(Tone.Cream, "icons/check", "/Camp/FinishedText");
        ShowProgress(Count);
    }

    private void Dress(Tone tone, string? stamp, string? stateId)
    {
        (Style, backGround.Greyed, boss.IsActive) = (Styles.Card(tone), tone == Tone.Grey, tone != Tone.Cream);
        CanBePicked = Reacts = stamp is null;
        icon.Picture = stamp is null ? null : Art.Load(stamp);
        textState.Text = stateId is null ? "" : Localization.Text(stateId);
    }

    private void ShowProgress(int won)
    {
        (fill.IsActive, fill.Value) = (true, (float)won / Count);
        progressText.Says($"{won}/{Count}");
    }
}
