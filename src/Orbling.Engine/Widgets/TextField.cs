using System.Globalization;

namespace Orbling.Engine;

/// <summary>One line that the player types into. A click gives it the keyboard; Enter or a click elsewhere ends the edit.</summary>
public class TextField : Box, IPressHandler
{
    private readonly Label label;
    private readonly Box caret;

    public TextField(BoxStyle look, TextStyle type) : base(look)
    {
        CatchesPointer = true;
        caret = new Box(new BoxStyle(type.Color)).Sized(3, type.Size).Beside(Anchor.Right, x: 2).Hidden();
        label = Add(new Label(type) { IsPlain = true }.With(caret));
    }

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    public string Text { get => label.Text; set => label.Text = value; }
    public int MaxLength { get; set; } = 32;
    public bool IsFocused => Stage.Current.Input.Focus == this;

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

    void IPressHandler.OnClick() => Focus();

    /// <summary>Takes typed text, in which a backspace or a line feed stands for that key.</summary>
    internal void Receive(string typed)
    {
        var before = Text;
        foreach (var character in typed.EnumerateRunes())
        {
            if (character.Value == '\n') Blur();
            else if (character.Value == '\b') Text = Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()];
            else if (!System.Text.Rune.IsControl(character) && Text.Length + character.Utf16SequenceLength <= MaxLength) Text += character;
        }

        if (Text != before) Changed?.Invoke(Text);
    }

    private protected override void Left() => Blur();

    private protected override void Animate() => caret.IsActive = IsFocused && Time.RealNow % 1 < 0.55;
}
