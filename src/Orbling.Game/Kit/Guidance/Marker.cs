namespace Orbling.Game;

/// <summary>
/// A hand or an arrow that stays on a widget or a node of the world, and is seen only while its target is. An arrow
/// points from above, or from the first other side where it leaves the words around its target readable.
/// </summary>
public sealed class Marker : Widget
{
    private const float ArrowSize = 72, ArrowHop = 16, Resettle = 12;

    /// <summary>Where an arrow may stand, with the turn that brings it there from above.</summary>
    private static readonly (Vector2 Side, float Turn)[] Sides = [(Anchor.Top, 0), (Anchor.Left, 90), (Anchor.Right, -90), (Anchor.Bottom, 180)];

    private readonly Widget picture;
    private readonly bool keepsOutside;
    private Node? target;
    private (Rect Box, Vector2 Side, float Turn)? placed;

    private Marker(Widget picture, bool keepsOutside = false)
    {
        (this.picture, this.keepsOutside) = (picture, keepsOutside);
        this.Sized(0).Pin(Anchor.TopLeft).With(picture.Hidden());
    }

    public static Marker Hand() => new(Glove().With(Motion.Bob(new Vector2(8, 14), 0.8f)));

    public static Marker SlidingHand() => new(Glove().With(Motion.Bob(new Vector2(0, -100), 2)));

    public static Marker Arrow() =>
        new(Kit.Icon("kit/pointer", ArrowSize).Named("Pointer").Beside(Anchor.Top).With(Motion.Bob(new Vector2(0, -ArrowHop), 0.7f)), true);

    public void Follow(Node? node)
    {
        (target, placed) = (node, null);
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        picture.IsActive = target is { IsLive: true };
        if (target is not { IsLive: true }) return;
        var box = target switch
        {
            Widget widget => widget.ScreenBounds,
            Sprite sprite => sprite.WorldBounds.Transform(Camera.View),
            _ => Rect.Around(target.ScreenPosition, default),
        };

        if (!keepsOutside)
        {
            (Rotation, ScreenPosition) = (0, box.Center);
            return;
        }

        // A target that pulses or bobs keeps its side; one that has moved away looks again.
        if (placed is not { } was || Vector2.Distance(was.Box.Center, box.Center) + Vector2.Distance(was.Box.Size, box.Size) > Resettle)
        {
            var (side, turn) = Side(box);
            placed = (box, side, turn);
        }

        Rotation = placed.Value.Turn;
        ScreenPosition = box.Min + placed.Value.Side * box.Size;
    }

    /// <summary>The first side with room on the screen where the arrow covers neither words nor another control.</summary>
    private (Vector2 Side, float Turn) Side(Rect box)
    {
        var around = Stage.Current.Root.FindAll<Widget>().Where(widget => widget.IsLive && !widget.IsWithin(this) && !(target is { } aim && widget.IsWithin(aim)));

        // A button that holds others, such as a popup's window, is a frame rather than a control.
        var taken = around.Select(widget => widget switch
        {
            Label { Text: not "" } label => label.InkBounds,
            Button button when button.FindAll<Button>().Count == 1 => button.ScreenBounds,
            _ => default,
        }).Where(area => area.Width > 0).ToList();
        var free = Sides.Where(side => Viewport.Bounds.Contains(Room(box, side.Side))).ToList();
        return free.FirstOrDefault(side => !taken.Exists(area => area.Overlaps(Room(box, side.Side))), free.FirstOrDefault(Sides[^1]));
    }

    /// <summary>What an arrow on that side of a box covers, hop included.</summary>
    private static Rect Room(Rect box, Vector2 side)
    {
        var (edge, outwards) = (box.Min + side * box.Size, Vector2.Normalize((side - Anchor.Center) * 2));
        var tip = edge + outwards * (ArrowSize + ArrowHop);
        var across = new Vector2(outwards.Y, outwards.X) * ArrowSize / 2;
        return Rect.Between(Vector2.Min(edge - across, tip + across), Vector2.Max(edge - across, tip + across));
    }

    private static Image Glove() => Kit.Icon("kit/hand", 84).Named("Hand").Pin(Anchor.Center, 24, 38);
}
