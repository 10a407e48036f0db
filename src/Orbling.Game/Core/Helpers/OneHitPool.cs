namespace Orbling.Game;

/// <summary>Short-lived nodes, made in advance and kept switched off below the pool. It grows when it runs out.</summary>
public sealed class OneHitPool<T> : Node where T : Node
{
    private readonly Func<T> create;

    public OneHitPool(Func<T> create, int quantity) : base("Pool")
    {
        this.create = create;
        for (var i = 0; i < quantity; i++) Return(create());
    }

    public T Take(Node parent)
    {
        var instance = parent.Add(Children is [.., T last] ? last : create());
        instance.IsActive = true;
        return instance;
    }

    public void Return(T instance) => Add(instance.Hidden());
}
