namespace Orbling.Game;

/// <summary>A needle that sweeps over multipliers until it is stopped. Its animator reports the one that it points at.</summary>
public sealed class SpinBar(Animator ani) : Component
{
    private int multiplier = 1;

    public void StartSpin() => ani.Speed = 1;

    public void StopSpin() => ani.Speed = 0;

    public void SetMulti(float value) => multiplier = (int)value;

    public int GetMulti() => multiplier;
}
