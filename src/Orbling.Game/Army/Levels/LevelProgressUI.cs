namespace Orbling.Game;

/// <summary>The level road: every level's reward along one long experience bar.</summary>
public sealed class LevelProgressUI : Panel<LevelProgressUI>
{
    private const float expBarStartWidth = 280, LevelLength = 487;

    private readonly Bar expBar = Kit.Bar(Tone.Gold);
    private readonly FigureView walker = Kit.Figure();
    private readonly LevelRewardInfo[] rewardList;
    private readonly ScrollView scrollView;

    public LevelProgressUI()
    {
        rewardList = [.. playerData.Select(_ => new LevelRewardInfo())];
        scrollView = new ScrollView(Axes.Horizontal,
            Stack(
            [
                expBar.Sized(RoadLength, 38).At(Anchor.BottomLeft, y: -LevelRewardInfo.BarHeight),
                .. rewardList.Select((cell, i) => cell.Pin(Anchor.Left, expBarStartWidth + i * LevelLength)),
                walker.Sized(84).Pin(Anchor.BottomLeft, y: -LevelRewardInfo.BarHeight - 72),
            ]).Sized(RoadLength, LevelRewardInfo.Height));
    }

    /// <summary>This run's copy of the level table, in which a unit that was already owned has turned into coins.</summary>
    public PlayerLevelData[] playerData { get; } = [.. PlayerLevelData.Table];

    /// <summary>How far along the road the bar reaches.</summary>
    public float BarLength => Math.Min(expBarStartWidth + (PlayerProgress.Level - 1 + PlayerProgress.Fraction) * LevelLength, RoadLength);

    protected override PanelDepth Depth => PanelDepth.Page;

    private float RoadLength => 2 * expBarStartWidth + (playerData.Length - 1) * LevelLength;

    public Picture GetLevelSprite() => PlayerProgress.BadgeOf(PlayerProgress.Level);

    public void Setup()
    {
        foreach (var (cell, row) in rewardList.Zip(playerData)) cell.OnSetup(row);
    }

    /// <summary>Opens the road with the present level and the next in view.</summary>
    public void OnSetup()
    {
        Setup();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        expBar.Value = BarLength / RoadLength;
        walker.X = Math.Min(BarLength, RoadLength - expBarStartWidth / 2);
        Show();
        scrollView.Offset = scrollView.OffsetOf(walker);
    }

    public override void Deactive()
    {
        if (!IsActive) return;
        ArmyKit.OfferInterstitial();
        base.Deactive();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Page(Tone.Blue, Kit.Title("/LevelRoad/Title"), Kit.BackButton(Close),
            Stack(Stack(scrollView.Cover(inset: -Kit.Margin)).FillWidth().High(LevelRewardInfo.Height - 2 * Kit.Margin)),
            new LevelBadge(64), Kit.Counter(Currency.Coin));
}
