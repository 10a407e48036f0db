namespace Orbling.Engine;

/// <summary>
/// An object in the scene tree: a place, children and components. Subclass it for things that are seen, and use
/// components for what merely rides along. A node that is off does not wake, but its methods and children all work.
/// </summary>
public partial class Node : Behaviour
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isActive = true;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    /// <summary>A free label that colliders are told apart by.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. Enable and disable hooks run at once, for the whole subtree.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value) return;
            isActive = value;
            Parent?.ChildrenChanged();
            UpdateLiveness();
        }
    }

    /// <summary>Active, below active ancestors, on the stage.</summary>
    [field: NotCopied]
    public bool IsLive { get; private set; }

    /// <summary>Position among the siblings: later ones are laid out after, and drawn over, earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings }) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.ChildrenChanged();
        }
    }

    /// <summary>The names from the top of the tree down to here.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private protected sealed override Node Owner => this;

    /// <summary>Makes the node the last child, taking it from its old parent. Its local position is kept.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Unlink();
        child.Parent = this;
        children.Add(child);
        ChildrenChanged();
        child.Reparented();
        child.UpdateLiveness();
        return child;
    }

    /// <summary>Like <see cref="Add"/>, but a node of the world stays where it is seen.</summary>
    public T Adopt<T>(T child) where T : Node
    {
        var place = child.WorldPosition;
        Add(child).WorldPosition = place;
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.MountOn(this);
        components.Add(component);
        component.Wake();
        component.Refresh();
        return component;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>This node or one of its components, if it is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self) return self;
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> here or above.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first <typeparamref name="T"/> here or below, active or not.</summary>
    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> here and below, active or not, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Ends the subtree now: its routines, its tweens and its place in the tree.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsActive = false;
        foreach (var behaviour in FindAll<Behaviour>()) behaviour.Finish();
        Unlink();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0) children[^1].Destroy();
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Stage") { IsLive = true };

    internal void Detach(Component component) => components.Remove(component);

    internal void ForgetParent() => Parent = null;

    private protected virtual void ChildrenChanged() { }

    private protected virtual void Reparented() => Moved();

    private void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
    }

    private void Collect<T>(List<T> found) where T : class
    {
        if (this is T self) found.Add(self);
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in children) child.Collect(found);
    }

    // The flags of the whole subtree change first, so every hook sees a consistent tree and may change it again.
    private void UpdateLiveness()
    {
        var live = isActive && !IsDestroyed && Parent is { IsLive: true };
        if (live == IsLive) return;
        var changed = new List<Behaviour>();
        SetLive(live, changed);
        foreach (var behaviour in changed) behaviour.Wake();
        foreach (var behaviour in changed) behaviour.Refresh();
    }

    private void SetLive(bool live, List<Behaviour> changed)
    {
        IsLive = live;
        changed.Add(this);
        changed.AddRange(components);
        if (!live)
        {
            StopRoutines();
            foreach (var component in components) component.StopRoutines();
        }

        foreach (var child in children)
        {
            if (child.isActive) child.SetLive(live, changed);
        }
    }
}
