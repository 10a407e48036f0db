namespace Orbling.Engine;

/// <summary>Lets a tree be written as one expression.</summary>
public static class NodeExtensions
{
    /// <summary>Adds children and attaches components; nulls are skipped.</summary>
    public static T With<T>(this T node, params IEnumerable<Behaviour?> parts) where T : Node
    {
        foreach (var part in parts)
        {
            if (part is Node child) node.Add(child);
            else if (part is Component component) node.Attach(component);
        }

        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node => node.Tweak(n => n.Name = name);

    /// <summary>Starts switched off.</summary>
    public static T Hidden<T>(this T node) where T : Node => node.Tweak(n => n.IsActive = false);

    public static T Moved<T>(this T node, float x, float y) where T : Node => node.Tweak(n => n.Position = new Vector2(x, y));

    public static T Scaled<T>(this T node, float scale) where T : Node => node.Tweak(n => n.UniformScale = scale);

    public static T Turned<T>(this T node, float degrees) where T : Node => node.Tweak(n => n.Rotation = degrees);

    public static T Tinted<T>(this T node, Color tint) where T : Node => node.Tweak(n => n.Tint = tint);

    public static T OnLayer<T>(this T node, SortingLayer layer, int order = 0) where T : Node =>
        node.Tweak(n => (n.Layer, n.Order) = (layer, order));

    /// <summary>Sets whatever has no method of its own.</summary>
    public static T Tweak<T>(this T node, Action<T> change) where T : Node
    {
        change(node);
        return node;
    }

    /// <summary>
    /// A parentless twin of the subtree that has not woken yet. References and callbacks that point into the subtree
    /// point into the twin; all others are shared.
    /// </summary>
    public static T Copy<T>(this T node) where T : Node => new NodeCopier(node).Copy(node);
}
