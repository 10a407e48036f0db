namespace Orbling.Engine;

/// <summary>A box that can be clicked. It swells under the pointer and sinks when pressed, on top of its own scale.</summary>
public class Button : Box, IPressHandler
{
    private const float HoverScale = 1.04f, PressScale = 0.94f;

    private float feedback = 1;

    public Button(BoxStyle? style = null, Action? onClick = null) : base(style)
    {
        CatchesPointer = true;
        Flattens = true;
        Clicked = onClick;
    }

    public event Action? Clicked;

    /// <summary>A button that is not interactable still swallows the click.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>
    /// Not pressable yet, whatever <see cref="Interactable"/> says: it looks and acts as one that is not, and comes on
    /// when this is cleared.
    /// </summary>
    public bool IsHeldBack
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>A click on it now does its job.</summary>
    public bool TakesClicks => Interactable && !IsHeldBack;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>Off for a click area that must keep still, such as a backdrop.</summary>
    public bool Reacts { get; set; } = true;

    private protected override Matrix3x2 LocalMatrix => Matrix3x2.CreateScale(feedback) * base.LocalMatrix;

    void IPressHandler.OnClick()
    {
        if (TakesClicks) Clicked?.Invoke();
    }

    private void ShowState()
    {
        if (GreysWhenDisabled) Greyed = !TakesClicks;
    }

    private protected override void Left() => SetFeedback(1);

    private protected override void Animate()
    {
        var pointer = Stage.Current.Pointer;
        var target = !TakesClicks || !Reacts ? 1 : pointer.Pressed == this ? PressScale : pointer.Hovered == this ? HoverScale : 1;
        if (feedback != target) SetFeedback(Maths.MoveTowards(feedback, target, 1.2f * Time.Step));
    }

    private void SetFeedback(float scale)
    {
        feedback = scale;
        Moved();
    }
}
