namespace Orbling.Engine;

/// <summary>The top of a tree of widgets on the screen. It is as large as the window and ignores the camera.</summary>
public class Canvas : Widget
{
    public Canvas(SortingLayer layer = SortingLayer.UI, int order = 0) => (Layer, Order) = (layer, order);

    internal override void LayOutAsRoot() => Arrange(Viewport.Bounds);
}

/// <summary>Widgets that stand in the world, such as a health bar, centred on this node. A hundred layout units are one unit.</summary>
public class WorldCanvas : Widget
{
    private protected override Matrix3x2 LocalMatrix => Maths.Compose(Position, Rotation, Scale * new Vector2(1, -1) / Picture.PixelsPerUnit);
}
