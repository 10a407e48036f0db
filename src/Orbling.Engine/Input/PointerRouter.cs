/*
 * Reads one frame of the input queue per call of Route, looks up the widget under the pointer, and
 * runs the step that fits the phase. Begin stores the press, its drag handler and its place; Drag
 * and End work from that stored state, so a drag keeps its handler after the pointer has left it.
 * Route depends on the phase and movement that InputQueue.BeginFrame sets, so it belongs after
 * that call.
 */
namespace Orbling.Engine;

/// <summary>Turns the pointer into presses, clicks, drags and wheel turns for the widget under it, or else for a collider.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 10;

    // Things move under a resting pointer too, but hovering need not follow them every frame.
    private const int HoverInterval = 12;

    private Widget? under;
    private IDragHandler? dragged;
    private Vector2 pressedAt;
    private bool pressIsOnWidget, isDragging, mayClick;

    public IPressHandler? Hovered { get; private set; }
    public IPressHandler? Pressed { get; private set; }

    public bool IsOverWidget => Input.Phase == TouchPhase.None ? under is not null : pressIsOnWidget;

    public void Route(InputQueue input)
    {
        // A press, release, movement or wheel turn looks up the widget at once. A resting pointer
        // does so only each 12th frame, and only inside the window, so Hovered can lag by up to 11
        // frames.
        if (input.Phase is TouchPhase.Began or TouchPhase.Ended || input.Delta != default || input.Wheel != 0
            || (Time.Frame % HoverInterval == 0 && Viewport.Bounds.Contains(input.Position)))
        {
            under = Input.WidgetAt(input.Position);
            Hovered = under?.FindAbove<IPressHandler>();
        }

        try
        {
            if (input.Wheel != 0) under?.FindAbove<IWheelHandler>()?.OnWheel(input.Wheel);
            if (input.Phase == TouchPhase.Began) Begin(input);
            else if (input.Phase != TouchPhase.None) Drag(input);
            // The release frame has already gone through Drag, so its last movement still counts
            // and can turn a click into a drag.
            if (input.Phase == TouchPhase.Ended) End();
        }
        catch (Exception fault)
        {
            Stage.Report(fault);
        }
    }

    /// <summary>
    /// False for null too, which is why callers may use the handler after it. It is asked before
    /// each callback because an earlier one may have stopped the handler.
    /// </summary>
    private static bool IsRunning(object? handler) => handler is Behaviour { IsRunning: true };

    private void Begin(InputQueue input)
    {
        if (input.Focus != under) input.Focus?.Blur();
        (pressedAt, pressIsOnWidget, isDragging, mayClick) = (input.Position, under is not null, false, true);
        Pressed = under is null ? PressableInWorld() : Hovered;
        dragged = under?.FindAbove<IDragHandler>();
        if (IsRunning(Pressed)) Pressed!.OnPress();
    }

    private void Drag(InputQueue input)
    {
        if (dragged is null || !IsRunning(dragged)) return;
        if (isDragging)
        {
            dragged.OnDrag(input.Delta);
        }
        else if (Vector2.Distance(input.Position, pressedAt) >= DragThreshold)
        {
            (isDragging, mayClick) = (true, false);
            dragged.OnDragStart();
            // The first step covers the whole way from the press, so the threshold is not lost:
            // pressed at x 100, a pointer at 107 does nothing, and at 112 it starts a drag with a
            // delta of 12.
            dragged.OnDrag(input.Position - pressedAt);
        }
    }

    private void End()
    {
        (var pressed, Pressed) = (Pressed, null);
        if (isDragging && IsRunning(dragged)) dragged!.OnDragEnd();
        if (IsRunning(pressed)) pressed!.OnRelease();
        // Without a drag handler mayClick stays true however far the pointer strays, so only the
        // handler under it at the release decides.
        if (mayClick && IsRunning(pressed) && pressed == (under is null ? PressableInWorld() : Hovered)) pressed!.OnClick();
    }

    /// <summary>Of the colliders under the pointer whose node handles presses, the one of the highest order.</summary>
    private static IPressHandler? PressableInWorld() => Physics.OverlapPoint(Input.WorldPosition)
        .OrderBy(collider => collider.Node.Order)
        .Select(collider => collider.Node.Get<IPressHandler>())
        .LastOrDefault(IsRunning);
}
