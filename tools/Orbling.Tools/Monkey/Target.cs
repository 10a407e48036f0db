namespace Orbling.Tools;

/// <summary>Something to point at, under a name that is the same after a restart.</summary>
internal sealed record Target(string Name, Vector2 Point, Node? Node = null)
{
    /// <summary>The controls that a click would reach.</summary>
    public static List<Target> Controls() => HeadlessHost.Reachable().ConvertAll(reach => Of(reach.Control, reach.Point));

    /// <summary>What is in view in the world and may answer the pointer: balls on the map, units, the pieces of a puzzle.</summary>
    public static List<Target> Things()
    {
        var things = new List<Target>();
        Visit(Stage.Current.Root);
        return things;

        void Visit(Node node)
        {
            if (!node.IsLive || node is Canvas) return;
            if (node.Get<Collider>() is not null && node.ScreenPosition is var point && Viewport.Bounds.Contains(point)) things.Add(Of(node, point));
            foreach (var child in node.Children) Visit(child);
        }
    }

    public override string ToString() => $"{Name} ({Point.X:0}, {Point.Y:0})";

    private static Target Of(Node node, Vector2 point) => new($"{node.FindAbove<Panel>()?.Name}/{node.Name}", point, node);
}
