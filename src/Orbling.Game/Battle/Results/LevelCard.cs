namespace Orbling.Game;

/// <summary>The player's portrait, name, level and progress towards the next one, as they are when it appears.</summary>
public sealed class LevelCard : Flex
{
    private readonly Label playerName = Kit.Entry().Plain().Flush();

    public LevelCard() : base(vertical: false, gap: 12) => this.With(
        Kit.Figure().Sized(76),
        Column(gap: 2, playerName.Sized(350, 28), Progress.Sized(350, 30)),
        new LevelBadge(66).With(new FlyTarget(FlyKind.Exp)));

    public Bar Progress { get; } = Kit.Bar(Tone.Blue);

    /// <summary>Rolls the bar to the stored experience.</summary>
    public Tween Roll(float seconds) => Progress.RollTo(PlayerProgress.Fraction, seconds);

    protected override void OnEnable()
    {
        Progress.KillTweens();
        playerName.Says(PrefInfo.GetUserID());
        Progress.Value = PlayerProgress.Fraction;
    }
}
