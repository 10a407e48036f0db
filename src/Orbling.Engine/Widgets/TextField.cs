namespace Orbling.Engine;

/// <summary>
/// One line that the player types into. A click gives it the keyboard and puts the caret there, and a double click
/// selects a word; the keys are those of a desktop: arrows and Home and End, with Shift to select, and select all, copy,
/// cut and paste. Enter or a click elsewhere ends the edit.
/// </summary>
public class TextField : Box, IPressHandler
{
    /// <summary>Two clicks this close together are a double click.</summary>
    private const double DoubleClickSeconds = 0.4;

    private readonly TextEditing editing = new();
    private readonly EditedLine line;
    private double lastClick = double.NegativeInfinity;

    public TextField(BoxStyle look, TextStyle type) : base(look)
    {
        CatchesPointer = true;
        Add(line = new EditedLine(this, type) { IsPlain = true });
    }

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => editing.Text;
        set
        {
            editing.Reset(value);
            line.Text = value;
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
        var (now, x) = (Time.RealNow, line.Across(Stage.Current.Input.Position));
        if (IsFocused && now - lastClick < DoubleClickSeconds) editing.SelectWordAt(line.Carets.LetterAt(x));
        else editing.PlaceCaret(line.Carets.PositionAt(x));
        lastClick = now;
        Focus();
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

    /// <summary>Takes an editing key. On a line that reads from the right, the left arrow goes on through the text.</summary>
    internal void Receive(TextKey key, bool extend)
    {
        if (line.Fitted.ReadsRightToLeft) key = key switch { TextKey.Left => TextKey.Right, TextKey.Right => TextKey.Left, _ => key };
        if (key == TextKey.Enter) Blur();
        else Edit(() => editing.Press(key, extend, Platform.Current.Device));
    }

    private protected override void Left() => Blur();

    private void Edit(Action change)
    {
        var was = Text;
        change();
        line.Text = Text;
        if (Text != was) Changed?.Invoke(Text);
    }

    /// <summary>
    /// The text, shaped and drawn as one line whatever is selected, so that letters which join or stack look the same
    /// with a selection as without; the selection lies behind it and the caret in front.
    /// </summary>
    private sealed class EditedLine(TextField field, TextStyle type) : Label(type)
    {
        private readonly Color highlight = type.Color.WithAlpha(0.25f);
        private (TextLayout Layout, LineCarets Carets)? carets;

        internal LineCarets Carets
        {
            get
            {
                if (carets?.Layout != Fitted) carets = (Fitted, Fitted.Carets(0));
                return carets.Value.Carets;
            }
        }

        /// <summary>Where a point on the screen lies across the line.</summary>
        internal float Across(Vector2 screen) => Vector2.Transform(screen, ScreenMatrix.Inverse()).X - TextArea.X;

        protected internal override void Draw(Painter painter)
        {
            var (area, editing) = (TextArea, field.editing);
            var height = Fitted.FontSize * 1.2f;
            foreach (var (left, right) in Carets.Cover(editing.SelectionStart, editing.SelectionEnd))
                painter.Fill(new Rect(area.X + left, area.Center.Y - height / 2, right - left, height), highlight);

            base.Draw(painter);
            if (!field.IsFocused || Time.RealNow % 1 >= 0.55) return;
            var caret = area.X + Carets.CaretAt(editing.Caret);
            painter.Fill(new Rect(caret - 1.5f, area.Center.Y - Fitted.FontSize / 2, 3, Fitted.FontSize), Color);
        }
    }
}
