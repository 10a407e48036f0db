namespace Orbling.Game;

/// <summary>A hand or an arrow that stays on a widget or a node of the world, and is seen only while its target is.</summary>
public sealed class Marker : Widget
{
    private const float ArrowSize = 72, ArrowHop = 16;

    private readonly Widget picture;
    private readonly bool keepsOutside;
    private Node? target;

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
        target = node;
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

        // With no room above its target, an arrow points up from below.
        var fromBelow = keepsOutside && box.Min.Y < ArrowSize + ArrowHop;
        Rotation = fromBelow ? 180 : 0;
        ScreenPosition = keepsOutside ? box.Center.WithY(fromBelow ? box.Max.Y : box.Min.Y) : box.Center;
    }

    private static Image Glove() => Kit.Icon("kit/hand", 84).Named("Hand").Pin(Anchor.Center, 24, 38);
}
