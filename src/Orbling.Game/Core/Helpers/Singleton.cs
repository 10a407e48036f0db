namespace Orbling.Game;

/// <summary>A manager of which a scene has one. The first to wake is the <see cref="Instance"/>; later ones remove themselves.</summary>
public abstract class Singleton<T> : Node where T : Singleton<T>
{
    /// <summary>Set from waking to destruction; where it may be missing, ask <see cref="Exists"/>.</summary>
    public static T Instance { get; private set; } = null!;

    public static bool Exists => Instance is not null;

    protected sealed override void Awake()
    {
        if (Exists)
        {
            Destroy();
            return;
        }

        Instance = (T)this;
        Destroyed += () => Instance = null!;
        InitAwake();
    }

    protected virtual void InitAwake() { }
}
