namespace Orbling.Engine;

/// <summary>
/// One line that the player types into. A click gives it the keyboard and a double click selects a word; the keys are
/// those of a desktop: arrows and Home and End, with Shift to select, and select all, copy, cut and paste. Enter or a
/// click elsewhere ends the edit.
/// </summary>
public class TextField : Box, IPressHandler
{
    /// <summary>Two clicks this close together are a double click.</summary>
    private const double DoubleClickSeconds = 0.4;

    private readonly TextEditing editing = new();
    private readonly Label before, selected, after;
    private readonly Box selection, caretBefore, caretAfter;
    private double lastClick = double.NegativeInfinity;

    public TextField(BoxStyle look, TextStyle type) : base(look)
    {
        CatchesPointer = true;
        (before, selected, after) = (Part(type), Part(type), Part(type));
        selection = new Box(new BoxStyle(type.Color.WithAlpha(0.25f), 4)).With(selected);
        (caretBefore, caretAfter) = (Caret(type), Caret(type));
        Add(new Flex(vertical: false, gap: 0).With(before, caretBefore, selection, caretAfter, after));
    }

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => editing.Text;
        set
        {
            editing.Reset(value);
            Show();
        }
    }

    public int MaxLength { get => editing.MaxLength; set => editing.MaxLength = value; }
    public bool IsFocused => Stage.Current.Input.Focus == this;

    /// <summary>What is selected, as a range of the text.</summary>
    public Range Selection => editing.SelectionStart..editing.SelectionEnd;

    public void Focus()
    {
        if (IsFocused) return;
        Stage.Current.Input.Focus?.Blur();
        Stage.Current.Input.Focus = this;
    }

    public void Blur()
    {
        if (!IsFocused) return;
        Stage.Current.Input.Focus = null;
        EditEnded?.Invoke(Text);
    }

    void IPressHandler.OnClick()
    {
        var now = Time.RealNow;
        if (IsFocused && now - lastClick < DoubleClickSeconds) editing.SelectWordAt(PositionAt(Stage.Current.Input.Position.X));
        lastClick = now;
        Focus();
        Show();
    }

    /// <summary>Takes typed text, in which a backspace or a line feed stands for that key.</summary>
    internal void Receive(string typed)
    {
        var run = 0;
        for (var i = 0; i <= typed.Length; i++)
        {
            if (i < typed.Length && typed[i] is not ('\b' or '\n')) continue;
            if (i > run) Edit(() => editing.Type(typed[run..i]));
            if (i < typed.Length) Receive(typed[i] == '\b' ? TextKey.Backspace : TextKey.Enter, extend: false);
            run = i + 1;
        }
    }

    /// <summary>Takes an editing key.</summary>
    internal void Receive(TextKey key, bool extend)
    {
        if (key == TextKey.Enter) Blur();
        else Edit(() => editing.Press(key, extend, Platform.Current.Device));
    }

    private protected override void Left() => Blur();

    private protected override void Animate()
    {
        var blink = IsFocused && Time.RealNow % 1 < 0.55;
        var atEnd = editing.Caret == editing.SelectionEnd && editing.HasSelection;
        (caretBefore.IsActive, caretAfter.IsActive) = (blink && !atEnd, blink && atEnd);
    }

    private void Edit(Action change)
    {
        var was = Text;
        change();
        Show();
        if (Text != was) Changed?.Invoke(Text);
    }

    private void Show()
    {
        var (start, end) = (editing.SelectionStart, editing.SelectionEnd);
        (before.Text, selected.Text, after.Text) = (Text[..start], Text[start..end], Text[end..]);
        selection.IsActive = end > start;
    }

    /// <summary>The place in the text nearest to a point across the field, found by measuring ever longer beginnings.</summary>
    private int PositionAt(float x)
    {
        // A long text is drawn smaller to fit, and is measured so.
        var (left, style) = (before.ScreenBounds.X, before.Style);
        var shrunk = before.Text == "" ? 1 : before.FittedSize / style.Size;
        var nearest = (Position: 0, Distance: float.MaxValue);
        for (var end = 0; end <= Text.Length; end++)
        {
            if (end > 0 && end < Text.Length && char.IsLowSurrogate(Text[end])) continue;
            var width = end == 0 ? 0 : shrunk * TextLayout.Of(Text[..end], plain: true, style, new Vector2(float.PositiveInfinity)).Size.X;
            if (Math.Abs(left + width - x) < nearest.Distance) nearest = (end, Math.Abs(left + width - x));
        }

        return Math.Min(nearest.Position, Math.Max(Text.Length - 1, 0));
    }

    private static Label Part(TextStyle type) => new(type) { IsPlain = true };

    private static Box Caret(TextStyle type) => new Box(new BoxStyle(type.Color)).Sized(3, type.Size).Hidden();
}
