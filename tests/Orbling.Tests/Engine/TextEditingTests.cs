using System.Globalization;

namespace Orbling.Tests.Engine;

public sealed class TextEditingTests
{
    /// <summary>
    /// Steps: "t:xyz" types, "w3" double-clicks the letter at 3, and the keys go by their names, with "+" for Shift.
    /// The outcome shows the caret as "|" and the selection in brackets.
    /// </summary>
    [Theory]
    [InlineData("User 4821", "SelectAll t:Ana", "", "Ana|", "")]
    [InlineData("User 4821", "Home +Right +Right", "", "[Us|]er 4821", "")]
    [InlineData("User 4821", "End +Left +Left Cut", "", "User 48|", "21")]
    [InlineData("User 4821", "+Home Left +End +Left", "", "[User 482|]1", "")]
    [InlineData("abc", "SelectAll Copy End Paste", "", "abcabc|", "abc")]
    [InlineData("abc", "Home +Right Paste", "Z", "Z|bc", "Z")]
    [InlineData("abcd", "Paste", "xyz\nsecond line", "abcdx|", "xyz\nsecond line")]
    [InlineData("abc", "Copy Cut", "kept", "abc|", "kept")]
    [InlineData("abc", "Home Delete End Left Backspace", "", "|c", "")]
    [InlineData("abc", "SelectAll Right", "", "abc|", "")]
    [InlineData("abc", "SelectAll Left t:x", "", "x|abc", "")]
    [InlineData("e\u0301te", "Home Right Backspace", "", "|te", "")]
    [InlineData("Ana Maria", "w5", "", "Ana [Maria|]", "")]
    [InlineData("Ana Maria", "w5 Backspace", "", "Ana |", "")]
    [InlineData("Ana  Maria", "w4", "", "Ana[  |]Maria", "")]
    public void Keys_edit_the_line_as_on_a_desktop(string start, string steps, string clipboard, string expected, string clipboardAfter)
    {
        // A line of at most five letters where it starts with four, to show that a paste stops at the limit.
        var (editing, device) = (new TextEditing { MaxLength = start.Length == 4 ? 5 : 32 }, new HeadlessDevice { Clipboard = clipboard });
        editing.Reset(start);
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith("t:", StringComparison.Ordinal)) editing.Type(step[2..]);
            else if (step[0] == 'w') editing.SelectWordAt(int.Parse(step[1..], CultureInfo.InvariantCulture));
            else editing.Press(Enum.Parse<TextKey>(step.TrimStart('+')), extend: step[0] == '+', device);
        }

        Assert.Equal((expected, clipboardAfter), (Shown(editing), device.Clipboard));
    }

    private static string Shown(TextEditing editing)
    {
        var text = editing.Text;
        if (!editing.HasSelection) return text.Insert(editing.Caret, "|");
        var marked = text.Insert(editing.SelectionEnd, editing.Caret == editing.SelectionEnd ? "|]" : "]");
        return marked.Insert(editing.SelectionStart, editing.Caret == editing.SelectionStart ? "[|" : "[");
    }
}
