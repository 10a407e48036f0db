/*
 * Runs the ranked screen from loading to match. SetUp blanks the body, shows the panel and starts
 * WaitForLoadin, which syncs through PVPManager and then either fills the boards with ShowTab or
 * leaves a failure message up. ShowTab fills the list, then SetMyList fills the player's or
 * country's own line and puts it in the showcase, where a tap on another line replaces it. The lit
 * tab is what tells which board is on view, so it has to be set before anything reads tab.
 */
namespace Orbling.Game;

/// <summary>The ranked screen: both leaderboards, fetched afresh at every opening, and the way into a match.</summary>
public sealed class PvPPanel : Panel<PvPPanel>
{
    private const string TutorialKey = "TutPVP";
    private const float MusicVolume = 0.4f, ScrollRest = 0.4f;

    /// <summary>In a window narrower than this the body shrinks a little.</summary>
    private const float NarrowAspect = 1.6f, NarrowScale = 0.9f;

    private readonly BoardStatus loadingPanel = new();
    private readonly BoardShowcase showcase = new();
    private readonly LB_Slot[] rankSlots;
    private readonly Tabs tabs;
    private readonly ScrollView scroll;
    private readonly Button btnMatch, backBtn;
    private readonly TutPVP tutPanel;
    private readonly Widget panel;
    private Routine? delayEnableScroll;

    public PvPPanel()
    {
        rankSlots = [.. Enumerable.Range(1, PVPManager.TotalCountry).Select(rank => new LB_Slot(Styles.Well, ShowUser).Named($"Rank{rank}"))];
        mySlot = new LB_Slot(Styles.Card(Tone.Gold), ShowUser).High(70).Named("MyRank");
        tabs = RankedKit.BoardTabs(ShowTab);
        scroll = new ScrollView(Axes.Vertical, Column(gap: 6, rankSlots).Aligned(Anchor.Top));
        btnMatch = Kit.Button(Tone.Gold, Row(gap: 8, Kit.Icon("icons/sword", 56), Kit.Title("/PVP/Match")), OnClickMatch)
            .Named("Match").High(96).With(Motion.Pulse(0.05f));
        backBtn = Kit.BackButton(Close);
        tutPanel = new TutPVP(btnMatch, backBtn);
        // Comes last because Body lays out the finished fields; the lesson above likewise needs
        // both of its buttons to exist already.
        panel = Body();
    }

    /// <summary>The player's own line, or the country's, below the list.</summary>
    public LB_Slot mySlot { get; }

    protected override PanelDepth Depth => PanelDepth.Page;

    private static PVPManager pvp => PVPManager.Instance;
    /// <summary>
    /// The cast needs the tabs to stand in the same order as the Leaderboard values.
    /// </summary>
    private Leaderboard tab => (Leaderboard)tabs.Selected;

    public void SetUp()
    {
        // An earlier load may still be waiting, since AddScore calls SetUp on an open panel; left
        // running, it could fill the boards in the middle of the new load.
        StopRoutines();
        (tutPanel.IsActive, panel.IsActive) = (false, false);
        // A window of 1024 by 768 has an aspect of 1.33 and gets 0.9; one of exactly 1.6 stays at
        // full size.
        panel.UniformScale = Viewport.Size.X / Viewport.Size.Y < NarrowAspect ? NarrowScale : 1;
        MusicController.Instance.PlayClip_1(MusicType.BackgroundMusicPVP, MusicVolume);
        Show();
        Run(WaitForLoadin());
    }

    public override void Close()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Hide();
        MusicController.Instance.Stop();
        ChoosingComponentUI.Instance.Setup();
    }

    public override void Deactive()
    {
        if (IsLive) SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        base.Deactive();
    }

    protected override Widget Build() =>
        Kit.Page(Tone.Violet, Kit.Title("/PVP/Title"), backBtn, Stack(panel, loadingPanel), [.. TestersField(), RankedKit.Countdown()])
            .With(tutPanel);

    /// <summary>
    /// The status box follows the body, so a failed load needs no switch of its own: panel stays
    /// inactive and the message remains.
    /// </summary>
    protected override void Update() => loadingPanel.IsActive = !panel.IsActive && !tutPanel.IsExplaining;

    private static void OnClickRewardSeason()
    {
        if (pvp.IsReady) SeasonRewardPanel.Instance.SetUp();
    }

    private Widget Body() =>
        Row(gap: 18,
            Column(gap: 14,
                showcase.FillWidth().Grow(),
                Row(gap: 14,
                    Kit.Button(Tone.Blue, Column(gap: 0, Kit.Icon("icons/gift", 52), Kit.SmallCaption("/PVP/Rewards").Sized(130, 26)), OnClickRewardSeason)
                        .Named("Rewards").Sized(150, 96).Padded(6, 4, 6, 10),
                    btnMatch.Grow()).FillWidth().High(96)).Wide(460).FillHeight(),
            new Box(Styles.Window).Padded(24, 22).FillHeight().Grow().With(
                Column(gap: 10, tabs.High(58), scroll.FillWidth().Grow(), mySlot).Fill())).Fill();

    /// <summary>Lets a tester add points and see the boards again. Like the other shortcuts it says what it takes, untranslated.</summary>
    private IEnumerable<Widget> TestersField()
    {
        if (Launch.Current.BuildMode != AdsState.UnlockAll) return [];
        var input = Kit.TextField().Named("Points").Sized(130, 50);
        return [Kit.Caption().Says("POINTS:"), input, Kit.IconButton(Tone.Green, "icons/plus", AddScore).Named("AddScore")];

        void AddScore()
        {
            if (!int.TryParse(input.Text, out var points)) return;
            pvp.UpdateUserScore(points);
            SetUp();
        }
    }

    private IEnumerable<Wait> WaitForLoadin()
    {
        tutPanel.IsActive = !Prefs.GetFlag(TutorialKey);
        // Set as soon as the lesson is switched on, so leaving it halfway still counts as having
        // seen it.
        Prefs.SetFlag(TutorialKey);
        loadingPanel.ShowLoading();
        yield return Wait.For(pvp.SyncUserData());

        panel.IsActive = pvp.IsReady;
        if (pvp.IsReady) ShowTab(Leaderboard.Players);
        else loadingPanel.ShowFailure(pvp.hasRealTime);
    }

    private void ShowTab(Leaderboard board)
    {
        tabs.Selected = (int)board;
        var rows = pvp.GetData(board);
        // Rows past the end of the data come back null, which hides their slots.
        foreach (var (index, slot) in rankSlots.Index()) slot.SetUp(index + 1, rows.ElementAtOrDefault(index), board);
        SetMyList(rows);

        (scroll.Offset, scroll.Interactable) = (default, false);
        delayEnableScroll?.Stop();
        // If the earlier timer were not stopped, switching tabs at 0 and 0.3 seconds would free
        // the list at 0.4 rather than 0.7.
        delayEnableScroll = AfterReal(ScrollRest, () => scroll.Interactable = true);
    }

    private void SetMyList(IReadOnlyList<LB_UserInfo> rows)
    {
        var position = pvp.GetRank(tab);
        // A listed position is a zero-based index, so 0 becomes rank 1. If no row stands there,
        // position passes through unchanged, and the record is the local user's or one made from
        // the saved first country.
        var (rank, info) = rows.ElementAtOrDefault(position) is { } listed ? (position + 1, listed)
            : tab == Leaderboard.Players ? (position, UserData.Info)
            : (position, new CountryDataPostman(PrefInfo.GetFirstCountry()).ToUserInfo());
        mySlot.SetUp(rank, info, tab);
        ShowUser(rank, info);
    }

    private void ShowUser(int rank, LB_UserInfo info) => showcase.ShowUser(rank, info, tab);

    private void OnClickMatch()
    {
        if (!pvp.IsReady || !IsOpen) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.AttackBtnClick);
        tutPanel.IsActive = false;
        PreFightPvPPanel.Instance.SetUp();
        Hide();
    }
}
