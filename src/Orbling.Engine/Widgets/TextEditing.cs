using System.Globalization;
using System.Text;

namespace Orbling.Engine;

/// <summary>The keys that edit a line of text, beside the letters themselves.</summary>
public enum TextKey { Left, Right, Home, End, Backspace, Delete, Enter, SelectAll, Copy, Cut, Paste }

/// <summary>
/// A line of text with a caret and a selection, edited as on a desktop. Positions are counted in UTF-16 units and always
/// lie between whole letters, so an accent or an emoji is never split.
/// </summary>
public sealed class TextEditing
{
    public string Text { get; private set; } = "";

    /// <summary>Where typing goes. With a selection, the end that moves.</summary>
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int MaxLength { get; set; } = 32;

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the whole text and puts the caret at its end.</summary>
    public void Reset(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    /// <summary>Puts typed or pasted letters in place of the selection; line breaks and other controls are left out.</summary>
    public void Type(string typed)
    {
        var letters = string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Select(rune => rune.ToString()));
        var room = MaxLength - (Text.Length - (SelectionEnd - SelectionStart));
        var fitting = Boundaries(letters).LastOrDefault(end => end <= room);
        var inserted = letters[..fitting];
        Text = Text[..SelectionStart] + inserted + Text[SelectionEnd..];
        Caret = Anchor = SelectionStart + inserted.Length;
    }

    /// <summary>Applies an editing key. Moving keys with <paramref name="extend"/> grow or shrink the selection.</summary>
    public void Press(TextKey key, bool extend = false, IDevice? clipboard = null)
    {
        switch (key)
        {
            case TextKey.Left: Move(HasSelection && !extend ? SelectionStart : Before(Caret), extend); break;
            case TextKey.Right: Move(HasSelection && !extend ? SelectionEnd : After(Caret), extend); break;
            case TextKey.Home: Move(0, extend); break;
            case TextKey.End: Move(Text.Length, extend); break;
            case TextKey.Backspace: Erase(Before); break;
            case TextKey.Delete: Erase(After); break;
            case TextKey.SelectAll: (Anchor, Caret) = (0, Text.Length); break;
            case TextKey.Copy when HasSelection && clipboard is not null: clipboard.Clipboard = Selected; break;
            case TextKey.Cut when HasSelection && clipboard is not null:
                clipboard.Clipboard = Selected;
                Type("");
                break;
            case TextKey.Paste when clipboard is not null: Type(FirstLine(clipboard.Clipboard)); break;
        }
    }

    /// <summary>Puts the caret at the start of the letter that holds a position, and selects nothing.</summary>
    public void PlaceCaret(int position) => Move(Boundaries(Text).Prepend(0).LastOrDefault(bound => bound <= position), extend: false);

    /// <summary>Selects the word, or the run of blanks or signs, that holds the letter starting at a position.</summary>
    public void SelectWordAt(int position)
    {
        var bounds = Boundaries(Text).Prepend(0).ToList();
        var at = bounds.FindLastIndex(bound => bound <= Math.Clamp(position, 0, Math.Max(Text.Length - 1, 0)));
        if (at < 0 || at >= bounds.Count - 1)
        {
            (Anchor, Caret) = (Text.Length, Text.Length);
            return;
        }

        var kind = KindAt(bounds[at]);
        var (start, end) = (at, at + 1);
        while (start > 0 && KindAt(bounds[start - 1]) == kind) start--;
        while (end < bounds.Count - 1 && KindAt(bounds[end]) == kind) end++;
        (Anchor, Caret) = (bounds[start], bounds[end]);
    }

    private int KindAt(int position) => char.IsLetterOrDigit(Text, position) ? 0 : char.IsWhiteSpace(Text, position) ? 1 : 2;

    private void Move(int to, bool extend) => (Caret, Anchor) = (to, extend ? Anchor : to);

    private void Erase(Func<int, int> step)
    {
        if (!HasSelection) Anchor = step(Caret);
        Type("");
    }

    private int Before(int position) => Boundaries(Text).Prepend(0).LastOrDefault(bound => bound < position);

    private int After(int position) => Boundaries(Text).FirstOrDefault(bound => bound > position, Text.Length);

    /// <summary>The ends of the letters of a text, a letter with its accents counted as one.</summary>
    private static IEnumerable<int> Boundaries(string text)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Skip(1).Append(text.Length).Where(_ => text.Length > 0);
    }

    private static string FirstLine(string text) => text.Split('\n', '\r')[0];
}
