namespace Orbling.Engine;

/// <summary>Where a host posts input. At most one press or release is let through a frame, so the quickest click is seen.</summary>
public sealed class InputQueue
{
    private readonly Queue<(bool Down, Vector2 At)> buttons = [];
    private Vector2 latest = new(-1);
    private float pendingWheel;
    private readonly List<(string Text, TextKey Key, bool Extend)> pendingText = [];
    private bool isDown, backPending;

    /// <summary>A text field has the keyboard, so the host should deliver typing.</summary>
    public bool WantsText => Focus is not null;

    internal TextField? Focus { get; set; }
    internal TouchPhase Phase { get; private set; }
    internal Vector2 Position { get; private set; } = new(-1);
    internal Vector2 Delta { get; private set; }
    internal float Wheel { get; private set; }
    internal bool WentBack { get; private set; }

    /// <summary>The place is in layout units.</summary>
    public void Move(Vector2 to) => latest = to;

    public void Press() => buttons.Enqueue((true, latest));

    public void Release() => buttons.Enqueue((false, latest));

    public void Turn(float turns) => pendingWheel += turns;

    /// <summary>Backspace is "\b" and Enter is "\n".</summary>
    public void Type(string text) => pendingText.Add((text, default, false));

    /// <summary>An editing key for the text field that has the keyboard; <paramref name="extend"/> is Shift on a moving key.</summary>
    public void Edit(TextKey key, bool extend = false) => pendingText.Add(("", key, extend));

    /// <summary>
    /// The player asks to go back: the phone's back key, or Escape on a desktop. A field that has the keyboard takes it
    /// first and lets the keyboard go, as Escape ends an edit everywhere else.
    /// </summary>
    public void Back() => backPending = true;

    internal bool TakeBack()
    {
        var went = WentBack;
        WentBack = false;
        return went;
    }

    internal void BeginFrame()
    {
        var wasDown = isDown;
        (isDown, var at) = buttons.TryDequeue(out var change) ? change : (isDown, latest);
        Delta = isDown && !wasDown ? default : at - Position;
        Position = at;
        Phase = (wasDown, isDown) switch
        {
            (false, true) => TouchPhase.Began,
            (true, true) => Delta == default ? TouchPhase.Stationary : TouchPhase.Moved,
            (true, false) => TouchPhase.Ended,
            _ => TouchPhase.None,
        };
        (Wheel, pendingWheel) = (pendingWheel, 0);
        WentBack = backPending && Focus is null;
        if (backPending && Focus is { } field) Stage.Guard(field.Blur);
        backPending = false;
        if (pendingText.Count > 0) Stage.Guard(DeliverText);
    }

    // In the order typed, so that a letter after an arrow goes where the arrow put the caret.
    private void DeliverText()
    {
        var pending = pendingText.ToList();
        pendingText.Clear();
        foreach (var (text, key, extend) in pending)
        {
            if (text != "") Focus?.Receive(text);
            else Focus?.Receive(key, extend);
        }
    }
}
