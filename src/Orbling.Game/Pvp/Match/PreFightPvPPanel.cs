/*
 * SetUp settles everything at once: the bot's group, the opponent and both sides of the stage.
 * ShowEnemy then only plays it out, with a search of one to two seconds, the reveal and three
 * seconds face to face. At the end it hides the panel and hands the opponent's country to
 * GameManager, which sets up the battle.
 */
namespace Orbling.Game;

/// <summary>Looks for an opponent, shows the two face to face and starts their battle.</summary>
public sealed class PreFightPvPPanel : Panel<PreFightPvPPanel>
{
    private const float ShortestSearch = 1, LongestSearch = 2, FaceOffSeconds = 3;

    private readonly VersusStage stage = new();
    private readonly Standing meStanding = new(), enyStanding = new();
    private readonly Widget loadinEny = Column(gap: 24,
        Kit.Icon("ranked/stranger", 280).With(Kit.Icon("ranked/magnifier", 170).Pin(Anchor.BottomRight, -70, -70).With(Motion.Bob(new Vector2(-110, -30), 1.1f))),
        Kit.Title("/PVP/Searching").Sized(420, 56));

    public LB_UserInfo? Opponent { get; private set; }

    private VersusCard infoEny => stage.Right;

    // There is no way back from here, so the screen stays off the back stack.
    public void SetUp()
    {
        // A second call while the panel is open would draw another opponent and run a second
        // routine, which would set up the battle twice.
        if (IsActive) return;
        MusicController.Instance.Stop();
        WorldMapHandler.Instance.onHolingComponent = null;
        ChoosingComponentUI.Instance.Deactive();

        var pvp = PVPManager.Instance;
        var rank = pvp.GetRank(Leaderboard.Players);
        // The group decides which levels and bot skill PVPManager draws from. A past winner at
        // rank 12 gets group 6, or 5 after two losses in a row; a player without a win gets group
        // 0.
        pvp.CaculateGroup(rank);
        // Ranks 0 to 50 draw from the other players of the top list. A higher rank, or a list with
        // nobody else in it, gives a made-up opponent with a score near the player's.
        Opponent = pvp.GetRandomUserInfoBetween(rank);
        Present(UserData.Info, stage.Left, meStanding);
        Present(Opponent, infoEny, enyStanding);
        (infoEny.IsActive, loadinEny.IsActive, loadinEny.UniformScale) = (false, true, 1);

        BringToFront();
        IsActive = true;
        Run(ShowEnemy(Atlas.Land(Opponent.countryID)!));
    }

    public override void Close() => Deactive();

    protected override Widget Build()
    {
        stage.Left.Add(meStanding);
        infoEny.Add(enyStanding);
        return stage.With(loadinEny.Pin(Anchor.Center, x: 340));
    }

    /// <summary>
    /// Playing idle also replaces the move loop that an earlier match left on the figure.
    /// </summary>
    private static void Present(LB_UserInfo info, VersusCard card, Standing standing)
    {
        card.Figure.WearCountryOf(info).Rig.Play("idle", loop: true);
        card.Caption.ShowName(info);
        standing.Show(info);
    }

    private IEnumerable<Wait> ShowEnemy(CountryData land)
    {
        yield return Wait.Seconds(Rng.Range(ShortestSearch, LongestSearch));
        MusicController.Instance.Stop();
        SoundController.Instance.PlaySoundEffect(SFX_2.PreBattle);
        yield return Wait.For(loadinEny.PopAway(0.25f));

        // Both figures change to the move loop before the card pops up, so the opponent is already
        // moving when it appears.
        stage.Left.Figure.Rig.Play("move", loop: true);
        infoEny.Figure.Rig.Play("move", loop: true);
        yield return Wait.For(infoEny.PopUp());
        yield return Wait.Seconds(FaceOffSeconds);
        Hide();
        GameManager.Instance.SetupPvPLevel(land);
    }

    /// <summary>A side's flag and points.</summary>
    private sealed class Standing : Flex
    {
        private readonly Image flag = Kit.Icon(null, 54);
        private readonly Label score = Kit.Caption();

        public Standing() : base(vertical: false, gap: 18) => this.With(flag, RankedKit.Points(score));

        public void Show(LB_UserInfo info) => (flag.Picture, score.Text) = (PVPManager.GetIcon(info.countryID), $"{info.score}");
    }
}
