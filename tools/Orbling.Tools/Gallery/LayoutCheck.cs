using System.Text.RegularExpressions;

namespace Orbling.Tools;

/// <summary>Finds what a person would spot on a screen: missing, raw or overflowing text and controls outside the window.</summary>
public static partial class LayoutCheck
{
    public static IEnumerable<string> Flaws(TestGame game)
    {
        game.Stage.LayOut();
        foreach (var id in Localization.Instance.MissingIds) yield return $"there is no text for {id}";
        foreach (var label in game.Live<Label>().Where(label => label.Text != ""))
        {
            if (label.Overflows) yield return $"\"{label.Text}\" does not fit {label}";
            if (label.LacksGlyph) yield return $"no font can show \"{label.Text}\"";
            if (RawId().IsMatch(label.Text)) yield return $"{label} shows the id \"{label.Text}\"";
        }

        foreach (var button in game.Live<Button>().Where(button => button.FindAbove<Canvas>() is not null && !IsClipped(button)))
        {
            if (!Viewport.Bounds.Inflate(2).Contains(button.ScreenBounds)) yield return $"{button} is off the screen";
        }
    }

    private static bool IsClipped(Node node) => node.Parent is { } parent && (parent is Widget { ClipsChildren: true } || IsClipped(parent));

    [GeneratedRegex(@"^/?[A-Z]\w{2,}/[A-Z]\w+$|XXX|\{\d\}")]
    private static partial Regex RawId();
}
