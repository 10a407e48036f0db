namespace Orbling.Game;

/// <summary>The link from a node to one of its children. It fills when the node is bought.</summary>
internal sealed class PipeController : Widget
{
    public const float FillSeconds = 0.5f;

    private readonly Bar fill = Kit.Bar(Tone.Gold);
    private readonly ParticleEmitter particle = ArmyKit.Effect("sparkle");

    public PipeController(Vector2 span) =>
        this.Sized(span.Length(), 20).Turned(-float.RadiansToDegrees(MathF.Atan2(span.Y, span.X))).With(fill.Fill(), particle);

    public void Active(bool isLock)
    {
        fill.KillTweens();
        particle.Stop(clear: true);
        fill.Value = isLock ? 0 : 1;
    }

    public void DoFill()
    {
        particle.Play();
        fill.RollTo(1, FillSeconds).Eased(Ease.InOutSine)
            .OnUpdate(() => particle.X = (fill.Value - 0.5f) * Size.X)
            .OnComplete(() => particle.Stop());
    }
}
