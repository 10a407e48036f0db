namespace Orbling.Engine;

public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>The pointer in this frame. The left mouse button is the one finger; places are in layout units, y down.</summary>
public static class Input
{
    public static TouchPhase Phase => Queue.Phase;
    public static bool WasPressed => Phase == TouchPhase.Began;
    public static bool IsHeld => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
    public static bool WasReleased => Phase == TouchPhase.Ended;

    public static Vector2 Position => Queue.Position;
    public static Vector2 WorldPosition => Camera.ScreenToWorld(Position);

    /// <summary>Movement since the last frame; zero in the frame of a press.</summary>
    public static Vector2 Delta => Queue.Delta;

    /// <summary>Turns of the wheel, positive away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    /// <summary>The player asked to go back in this frame, with the back key or Escape, and nothing has answered yet.</summary>
    public static bool WentBack => Queue.WentBack;

    /// <summary>Answers the request to go back, so that one press does one thing.</summary>
    public static bool TakeBack() => Queue.TakeBack();

    /// <summary>Whether a widget is under the pointer, or took the press that is going on. Empty areas do not count.</summary>
    public static bool IsOverWidget => Stage.Current.Pointer.IsOverWidget;

    private static InputQueue Queue => Stage.Current.Input;

    /// <summary>The widget that a press at this place would land on.</summary>
    public static Widget? WidgetAt(Vector2 point) => Stage.Current.Display.WidgetAt(point);
}

/// <summary>Gets presses that land on its node or on a descendant that has no handler of its own.</summary>
public interface IPressHandler
{
    void OnPress() { }

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnRelease() { }

    /// <summary>Pressed and released on it, with no drag taken by anything else in between.</summary>
    void OnClick() { }
}

/// <summary>Gets drags that start on its node or below it.</summary>
public interface IDragHandler
{
    void OnDragStart() { }

    /// <summary>Every frame of the drag, also when the pointer rests.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}

public interface IWheelHandler
{
    void OnWheel(float turns);
}
