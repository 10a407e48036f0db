namespace Orbling.Engine;

// Where a node is and how it is drawn. The world's y axis points up and a camera decides its scale; below a Canvas,
// y points down and the unit is the layout unit.
public partial class Node
{
    private Vector2 position;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private Matrix3x2 worldMatrix;
    [NotCopied] private bool worldMatrixIsFresh;

    /// <summary>Offset from the parent; for a widget, from the place that the layout gave it.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            position = value;
            Moved();
        }
    }

    public float X { get => position.X; set => Position = position.WithX(value); }
    public float Y { get => position.Y; set => Position = position.WithY(value); }

    /// <summary>A negative x turns the node round.</summary>
    public Vector2 Scale
    {
        get => scale;
        set
        {
            scale = value;
            Moved();
        }
    }

    /// <summary>Both axes of <see cref="Scale"/> at once.</summary>
    public float UniformScale { get => scale.Y; set => Scale = new Vector2(value); }

    /// <summary>Degrees, counter-clockwise on the screen.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            Moved();
        }
    }

    /// <summary>Opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of this node alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Drains the colour from this node and all below it.</summary>
    public bool Greyed { get; set; }

    /// <summary>Puts the subtree on a layer of its own choosing, outside any clip; otherwise it is on its parent's.</summary>
    public SortingLayer? Layer { get; set; }

    /// <summary>Added to the parent's order within the layer. Higher is in front; ties go by tree order.</summary>
    public int Order { get; set; }

    /// <summary>From local space to the world, or to the screen below a canvas.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldMatrixIsFresh) return worldMatrix;
            worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            worldMatrixIsFresh = true;
            return worldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position += Vector2.Transform(value, Parent?.WorldMatrix.Inverse() ?? Matrix3x2.Identity) - LocalMatrix.Translation;
    }

    /// <summary>From local space to layout units on the screen, for nodes of the world and widgets alike.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            Stage.Current.LayOut();
            return FindAbove<Canvas>() is null ? WorldMatrix * Camera.View : WorldMatrix;
        }
    }

    /// <summary>Where the node is seen, in layout units from the window's top left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => ScreenMatrix.Translation;
        set
        {
            Stage.Current.LayOut();
            WorldPosition = FindAbove<Canvas>() is null ? Camera.ScreenToWorld(value) : value;
        }
    }

    public bool IsLifted => Lifted is not null;

    internal (SortingLayer Layer, int Order)? Lifted { get; private set; }

    private protected virtual Matrix3x2 LocalMatrix => Maths.Compose(position, rotation, scale);

    /// <summary>Draws the subtree, and lets it be tapped, above a dimmer until <see cref="Drop"/>.</summary>
    public void Lift(SortingLayer layer = SortingLayer.Tutorial, int order = 10) => Lifted = (layer, order);

    public void Drop() => Lifted = null;

    /// <summary>Draws the node in its local space. Its children follow by themselves.</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>
    /// What <see cref="Draw"/> shows, for a flattened widget to keep a picture of while it stays the same. A type that
    /// draws says so along with its drawing; one that does not, such as an animation, is drawn afresh in every frame.
    /// </summary>
    protected internal virtual Appearance Appearance => default;

    /// <summary>How the node looked when a flattened widget last drew it.</summary>
    [field: NotCopied]
    internal FlatMark? Mark { get; set; }

    private protected void Moved()
    {
        if (!worldMatrixIsFresh) return;
        worldMatrixIsFresh = false;
        foreach (var component in components) component.Moved();
        foreach (var child in children) child.Moved();
    }
}
