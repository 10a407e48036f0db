namespace Orbling.Game;

/// <summary>Sweeps the lane, picks up every enemy and sets them all down behind their own base.</summary>
public sealed class Tornado : RigSprite
{
    /// <summary>How far past the enemy's base it runs.</summary>
    public const float Overshoot = 3;

    private const float SweepSeconds = 3.6f, DropScatter = 1;

    private readonly List<CommonUnit> carried = [];
    private readonly Collider col2d;

    public Tornado() : base("effects/tornado")
    {
        (Y, Layer) = (Tower.GroundY - 0.5f, SortingLayer.Effects);
        col2d = Attach(Collider.Box(new Vector2(2, 4), layer: Sides.PlayerProjectileLayer, trigger: true));
    }

    public void Setup(float fromX, float toX)
    {
        carried.Clear();
        (IsActive, col2d.Enabled) = (true, true);
        GameManager.Instance.playingCamController.Shake(3, 0.5f);
        Run(Sweep(fromX, toX));
    }

    /// <summary>The battle is over: whoever it carries comes down where it is.</summary>
    public void Cancel()
    {
        if (IsLive) SetDown();
        IsActive = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node is not CommonUnit unit) return;
        carried.Add(unit);
        unit.HideUnit();
        EffectManager.Instance.PlayDust(unit.Position);
    }

    private IEnumerable<Wait> Sweep(float fromX, float toX)
    {
        Rig.Play("start");
        Rig.Queue("Tornado", loop: true);
        for (var t = 0f; t < 1; t += Time.Delta / SweepSeconds)
        {
            X = float.Lerp(fromX, toX, Ease.InOutSine.At(t));
            yield return Wait.Frame;
        }

        SetDown();
        yield return Wait.Seconds(Rig.Play("end").Duration);
        IsActive = false;
    }

    // One that died on the way may be back in the pool, or even out again on a new life.
    private void SetDown()
    {
        col2d.Enabled = false;
        foreach (var unit in carried.Where(unit => unit is { IsActive: true, Alpha: 0 })) unit.ShowUnit(X + Rng.Range(-DropScatter, DropScatter));
        carried.Clear();
    }
}
