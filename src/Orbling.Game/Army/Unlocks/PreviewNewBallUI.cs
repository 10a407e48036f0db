/*
 * Presents a newly owned unit as a timed sequence that closes itself. Setup fills the widgets,
 * shows the panel and starts Present, which reveals the name and then each description line, and
 * ends by waiting for StartCount to close the panel. The waits are in real seconds.
 */
namespace Orbling.Game;

/// <summary>Shows off a unit that has just joined the army, and leaves by itself.</summary>
public sealed class PreviewNewBallUI : Panel<PreviewNewBallUI>
{
    private const float Beat = 0.55f;
    /// <summary>
    /// The countdown includes zero, so 0 gives one pass of one second; 3 would give four passes.
    /// </summary>
    private const int CountFrom = 0;
    private static readonly SFX_2[] LineSounds = [SFX_2.SoundDes1, SFX_2.SoundDes2, SFX_2.SoundDes3];

    private readonly FigureView unitSkeleton = Kit.Figure();
    private readonly Label unitName = Kit.Headline(), couting = Kit.Caption();
    private readonly DescriptionLines lines = new();
    private readonly ParticleEmitter confetti = ArmyKit.Effect("confetti");

    public override bool Presents => true;

    public void Setup(int unitId)
    {
        var unit = new UnitKind(unitId);
        unitSkeleton.Portray(unit);
        unitName.Localize(unit.NameId);
        lines.Show(unit);
        SoundController.Instance.PlaySoundEffect(SFX_2.UnlockUnit);
        AnalyticsManager.Instance.LogEvent($"Unlock_Unit_{unitId:00}");
        // Ends a sequence left from an earlier Setup, whose countdown would otherwise close the
        // panel in the middle of the new one.
        StopRoutines();
        Show();
        Run(Present());
    }

    protected override Widget Build() =>
        Stack(
            Kit.Backdrop(Tone.Violet),
            Row(gap: 24,
                Stack(Kit.Rays().Cover(), unitSkeleton.Sized(400), confetti).Sized(600),
                Column(gap: 18,
                    Kit.Plate(Tone.Gold, Kit.Title("/NewUnit/Joined")).Sized(420, 76),
                    unitName.Sized(520, 88),
                    lines.Wide(480))),
            couting.Sized(500, 36).At(Anchor.Bottom, y: -36)).Cover();

    private IEnumerable<Wait> Present()
    {
        // Everything that pops in later starts at scale 0, or it would be visible before its turn.
        foreach (var part in lines.Children.Append(unitName)) part.UniformScale = 0;
        couting.IsActive = false;
        unitSkeleton.PopIn();
        confetti.Play();
        yield return Wait.RealSeconds(Beat);

        unitName.PopIn();
        // Rows without a text are skipped, so they cost no beat and no sound. Three lines take 3 ×
        // 0.55 = 1.65 seconds.
        foreach (var (line, sound) in lines.Children.Where(line => line.IsActive).Zip(LineSounds))
        {
            yield return Wait.RealSeconds(Beat);
            line.PopIn();
            SoundController.Instance.PlaySoundEffect(sound);
        }

        unitSkeleton.PlayOnce("win");
        yield return Wait.RealSeconds(3 * Beat);
        yield return Wait.For(StartCount());
    }

    private IEnumerable<Wait> StartCount()
    {
        for (var left = CountFrom; left >= 0; left--)
        {
            couting.Localize("/NewUnit/Continue", left).IsActive = true;
            yield return Wait.RealSeconds(1);
        }

        Close();
    }
}
