namespace Orbling.Game;

// The components that set a level's actions off.

/// <summary>Acts on its first frame.</summary>
public sealed class StartActionSp(Action action) : Component
{
    protected override void Start() => action();
}

/// <summary>Acts when its node's collider is pressed.</summary>
public sealed class TapToAction(Action onTap) : Component, IPressHandler
{
    public bool isDeactive { get; private set; }

    public void Deactive() => isDeactive = true;

    void IPressHandler.OnPress()
    {
        if (!isDeactive) onTap();
    }
}

/// <summary>Acts on whatever enters its node's trigger with the tag <see cref="PlayerTag"/>.</summary>
public sealed class TriggerAction(Action<Node> action) : Component
{
    public const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == PlayerTag) action(other.Node);
    }
}

/// <summary>Acts at the last step of a count, and at every one after it.</summary>
public sealed class CounterAction(int numberOfCount, Label? tmp, Action action) : Component
{
    public int counter { get; private set; }

    public void Increase()
    {
        counter++;
        ShowCount();
        if (counter >= numberOfCount) action();
    }

    protected override void Start() => ShowCount();

    private void ShowCount() => tmp?.Says($"{counter}/{numberOfCount}");
}
