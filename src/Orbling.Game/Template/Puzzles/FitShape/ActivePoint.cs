namespace Orbling.Game;

/// <summary>A plug: it locks its part into place when it touches the socket of its number.</summary>
public sealed class ActivePoint(int ID, ParticleEmitter? particle = null) : Node
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node is not TriggerPoint socket || socket.ID != ID) return;
        FindAbove<ObjectPart>()!.SetStaticObj();
        IsActive = false;
        FindAbove<NodController>()!.PlayStarSound();
        particle?.Play();
    }
}

/// <summary>A socket.</summary>
public sealed class TriggerPoint(int id) : Node
{
    public int ID => id;
}
