namespace Orbling.Game;

/// <summary>Lets things drop from a point at a steady rate. They become its children and are never taken back.</summary>
/// <param name="objPools">Makes each kind of drop, with a <see cref="Body"/>.</param>
public sealed class PoolingObj(Func<Node>[] objPools, Node initPoint) : Node
{
    private const float FirstDelay = 1, SoundGap = 0.2f, SoundVolume = 0.7f;

    private float timer = FirstDelay;
    private double delaySfx;
    private int countDrop;
    private bool isDrop;

    public int maxCount { get; init; } = 120;
    public float delayTime { get; init; } = 0.5f;
    public AudioClip? dropClip { get; init; }

    /// <summary>Pushes each drop towards <see cref="tar"/>.</summary>
    public float force { get; init; }

    public Node? tar { get; init; }

    public void StartDrop() => isDrop = true;

    public void StopDrop() => isDrop = false;

    protected override void Update()
    {
        if (!isDrop || countDrop >= maxCount || (timer -= Time.Delta) >= 0) return;
        timer = delayTime;
        countDrop++;
        var drop = Add(Rng.Pick(objPools)());
        drop.WorldPosition = initPoint.WorldPosition;
        if (tar is not null)
        {
            drop.Get<Body>()?.AddForce(Maths.Direction((tar.WorldPosition - drop.WorldPosition).Degrees()) * force);
        }

        if (Time.Now <= delaySfx) return;
        delaySfx = Time.Now + SoundGap;
        SoundManager.Instance.PlaySFX(dropClip, SoundVolume);
    }
}
