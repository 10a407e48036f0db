/*
 * Shows a map's name, its difficulty and a window five slots wide on a row of ten chapter slots.
 * SetUp asks the map for the playing chapter and the chapter count, then hands both to each
 * StageUI, which picks its own look. The slots are built once and only redrawn, so SetUp can run
 * again for another map.
 */
namespace Orbling.Game;

/// <summary>The playing map's name and difficulty, and the half of its chapters that holds the next one.</summary>
internal sealed class CampaignStageUI : Box
{
    private const int Slots = 10, Visible = 5;

    private readonly Image mode = Kit.Icon(null, 84);
    private readonly Label modeText = Kit.Entry().Flush(), mapName = Kit.Heading().Flush();
    private readonly StageUI[] stages = [.. Enumerable.Range(0, Slots).Select(_ => new StageUI())];
    private readonly Flex content;

    public CampaignStageUI() : base(Styles.Card(Tone.Cream))
    {
        content = Row(gap: 0, stages);
        this.Padded(14, 6, 18, 10).With(Row(gap: 10,
            mode,
            Column(gap: 0, mapName.Sized(240, 42), modeText.Sized(240, 28)),
            new Box(Styles.Well).Sized(Visible * StageUI.Width, 96).Clipped().With(content.At(Anchor.Left))));
    }

    public void SetUp(CampaignMap map, MapDifficult difficulty)
    {
        var (playingStage, total) = (map.GetLatestChapter(difficulty), map.TotalChapter(difficulty));
        mapName.Localize(map.NameId);
        modeText.Localize(CampaignManager.StringType(difficulty)).In(difficulty.Colour());
        mode.Picture = difficulty.Badge();
        for (var slot = 0; slot < Slots; slot++) stages[slot].SetUp(slot + 1, playingStage, total);
        // Playing chapter 6 of 10 moves the row to -5 * 118 = -590, so chapters 6 to 10 show;
        // chapter 5 leaves it at 0.
        content.X = playingStage > Visible && total <= Slots ? -Visible * StageUI.Width : 0;
    }
}
