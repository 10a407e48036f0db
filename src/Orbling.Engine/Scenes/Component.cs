namespace Orbling.Engine;

/// <summary>A behaviour that rides on a node. Give it one with <see cref="Node.Attach"/>.</summary>
public abstract class Component : Behaviour
{
    private Node? owner;

    private protected sealed override Node? Owner => owner;

    /// <summary>Ends this component and takes it off its node.</summary>
    public void Remove()
    {
        Finish();
        owner?.Detach(this);
    }

    internal void MountOn(Node node) => owner = node;

    /// <summary>The node, or one of its ancestors, changed its place.</summary>
    internal virtual void Moved() { }
}
