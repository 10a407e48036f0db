namespace Orbling.Game;

/// <summary>
/// What the result screens of all modes share: the layout, clearing the battlefield, and paying what is owed when the
/// screen is left or the game is closed.
/// </summary>
public abstract class ResultScreen<T> : Panel<T> where T : ResultScreen<T>
{
    private readonly TitleRibbon title = new();
    private readonly FigureView hero = Kit.Figure().Sized(230);

    protected Dues Dues { get; } = new();

    /// <summary>Names the battle that was fought.</summary>
    protected Label Subtitle { get; } = Kit.Entry();

    protected LevelCard LevelCard { get; } = new();
    protected Prize CoinPrize { get; } = new("icons/coin");

    protected override PanelDepth Depth => PanelDepth.Page;

    public override void Hide()
    {
        StopRoutines();
        base.Hide();
        Dues.Settle();
    }

    public override void Deactive()
    {
        base.Deactive();
        Dues.Settle();
    }

    protected static Button WayOut(Tone tone, string icon, string name, Action onClick) =>
        Kit.Button(tone, icon, Kit.Caption($"/Result/{name}"), onClick).Sized(230, 76).Named(name);

    /// <param name="prize">Shown beside the coins.</param>
    /// <param name="buttons">The row along the bottom.</param>
    /// <param name="counters">Shown before the wallet's coins, in the top corner.</param>
    protected Widget Frame(Widget prize, IEnumerable<Widget> buttons, params IEnumerable<Widget> counters) =>
        Stack(
            Kit.Dimmer(),
            Column(gap: 14,
                Column(gap: -34,
                    title.Tweak(top => top.Order = 1),
                    new Box(Styles.Window).Padded(40, 28, 40, 26)
                        .With(Column(gap: 10, Subtitle.Sized(400, 28), Row(gap: 16, CoinPrize, prize), LevelCard), hero.Beside(Anchor.Left, x: -16, y: 10))),
                Row(gap: 18, buttons)).Pin(Anchor.Center, y: -24),
            Row(gap: 12, [.. counters, Kit.Counter(Currency.Coin)]).At(Anchor.TopRight, -Kit.Margin, Kit.Margin)).Cover();

    /// <summary>Puts the battle away and opens the screen.</summary>
    protected void Open(bool won, long coins)
    {
        MediationManager.Instance.ChangeBannerPosition(BannerPosition.BOTTOM);
        GameManager.Instance.botController.StopSpawn();
        GameManager.Instance.ClearField();
        GameUI.Instance.Deactive();
        TutorialController.Instance.CompleteTut(Tutorial.Any);

        StopRoutines();
        CoinPrize.Amount.Says($"+{coins}");
        Active();
        title.PlayOutcome(won);
        hero.Show("ball", won ? "win" : "lose");
        if (won) SoundController.Instance.PlayWinClip();
        else SoundController.Instance.PlayLoseClip();
    }

    protected void FlyCoins()
    {
        CoinPrize.Fly(FlyKind.Coin);
        SoundController.Instance.PlaySoundEffect(SFX_2.CoinFlying);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Dues.Settle();
    }
}
