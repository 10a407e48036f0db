/*
 * Lists the same map cards for whichever difficulty is selected and leads back to the campaign
 * screen once one is picked. SetUp fills the cards through SetList, scrolls to the playing map
 * and, if a finished map has not been celebrated yet, runs Celebrate as a routine. That routine
 * stores the progress first and then plays the show. SetList and Close stop routines, so a
 * celebration has to be started after the list is filled.
 */
namespace Orbling.Game;

/// <summary>The maps under a tab for each difficulty. It also celebrates a finished map, once, and moves the game on.</summary>
public sealed class CampaignMapPanel : Panel<CampaignMapPanel>
{
    private const string LastCelebratedKey = "CampaignLastShowAnimMap";
    private const int CardsInView = 3;

    private readonly CampaignBackdrop backdrop = new();
    private readonly MapUI[] maps;
    private readonly Tabs tabs;
    private readonly ScrollView scroll;
    private readonly CampMapTut tut;
    private bool doneMap;

    public CampaignMapPanel()
    {
        maps = [.. CampaignManager.maps.Select(map => new MapUI(map, Pick))];
        // Tabs follow the order of the enum's values, and other methods cast between tab index and
        // difficulty, so those values must run from 0 without gaps.
        tabs = new Tabs(OnClickTab, Enum.GetValues<MapDifficult>().Select(difficulty =>
            Row(gap: 6, Kit.Icon(difficulty.Badge(), 44), Kit.Caption(CampaignManager.StringType(difficulty))).Named($"{difficulty}")));
        scroll = new ScrollView(Axes.Horizontal, Row(gap: 20, maps).Padded(Kit.Margin * 2, 0));
        tut = Attach(new CampMapTut(maps[0]));
    }

    /// <summary>A map has been finished since the last celebration.</summary>
    public static bool OwesCelebration => Prefs.GetInt(LastCelebratedKey, -1) != CampaignManager.TotalUnlockMap();

    protected override PanelDepth Depth => PanelDepth.Page;

    private static CampaignManager Campaign => CampaignManager.Instance;

    public void SetUp(bool doneMap)
    {
        this.doneMap = doneMap;
        backdrop.ChangeBg(Campaign.GetPlayingMap().concept, fade: false);
        Show();
        SetList(Campaign.GetPlayingDifficult());

        var playing = Campaign.GetPlayingMap().mapID - 1;
        // Must come after SetList, which resets the scroll offset. With 6 maps and 3 in view,
        // index 1 gives 1/3, and index 3 or above gives 1.
        scroll.Progress = Maths.Clamp01((float)playing / (maps.Length - CardsInView));
        if (doneMap && OwesCelebration) Run(Celebrate(playing, Campaign.GetPlayingDifficult()));

        var visitedKey = $"{Name}_ShowTut";
        if (!Prefs.GetFlag(visitedKey) && maps[0].CanBePicked) tut.ShowTut();
        // The first visit uses up the flag even if the first card could not be picked and no
        // tutorial was shown.
        Prefs.SetFlag(visitedKey);
    }

    public override void Close()
    {
        StopRoutines();
        tut.HideTut();
        base.Close();
    }

    public override void OnBack() => OnClickClose();

    protected override Widget Build() =>
        Stack(
            backdrop,
            Column(gap: 0,
                Row(gap: 16, Kit.BackButton(OnClickClose), Kit.Title("/Camp/Maps"), Spacer(), tabs).Padded(Kit.Margin).FillWidth(),
                scroll.FillWidth().Grow(),
                Space(Kit.Margin * 2)).Cover()).Cover();

    /// <summary>Also ends a celebration that is under way.</summary>
    private void SetList(MapDifficult tab)
    {
        StopRoutines();
        tabs.Selected = (int)tab;
        scroll.Offset = default;
        foreach (var card in maps) card.SetUp(tab);
    }

    // The move to the next map is stored before the show begins, so a tab or the way out can cut the show short at no cost.
    private IEnumerable<Wait> Celebrate(int finished, MapDifficult difficulty)
    {
        // After the last map the index wraps, with 6 maps (5 + 1) % 6 = 0, and 0 then means the
        // first map of the next difficulty.
        var (next, isTheEnd) = ((finished + 1) % maps.Length, Campaign.IsFinishAllMap());
        Prefs.SetInt(LastCelebratedKey, CampaignManager.TotalUnlockMap());
        if (!isTheEnd) Campaign.SetPlaying(CampaignManager.maps[next], next > 0 ? difficulty : difficulty + 1);

        // Keeps the next card looking locked until the finished one has played its animation;
        // SetUnFinish opens it afterwards.
        if (next > 0) maps[next].SetLocked();
        yield return Wait.For(maps[finished].SetAnimUnlock(difficulty));
        if (isTheEnd)
        {
            MessagePanel.Instance.SetUp(Localization.Text("/Camp/NewMapText"));
            yield break;
        }

        SoundController.Instance.PlaySoundEffect(SFX_2.Boat);
        backdrop.ChangeBg(CampaignManager.maps[next].concept);
        if (next == 0)
        {
            SetList(difficulty + 1);
            yield break;
        }

        maps[next].SetUnFinish();
        maps[next].Swell(1.1f, 0.3f);
    }

    private void OnClickTab(int tab)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        SetList((MapDifficult)tab);
    }

    private void Pick(CampaignMap map, MapDifficult difficulty)
    {
        // Stored before the campaign screen opens, as its SetUp reads the playing map and
        // difficulty.
        Campaign.SetPlaying(map, difficulty);
        Close();
        CampaignPanel.Instance.SetUp();
    }

    private void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
        if (doneMap) ChoosingComponentUI.Instance.Setup();
        else CampaignPanel.Instance.SetUp();
    }
}
