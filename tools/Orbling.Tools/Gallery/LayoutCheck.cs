using System.Text.RegularExpressions;

namespace Orbling.Tools;

/// <summary>Finds what a person would spot on a screen: missing, raw or overflowing text and controls outside the window.</summary>
public static partial class LayoutCheck
{
    /// <summary>Type that had to shrink below this size is no longer comfortable to read.</summary>
    private const float SmallestLegible = 13;

    private static readonly (int Long, int Short)[] Windows = [(1280, 720), (1024, 768), (1680, 720)];

    /// <summary>Resizes the window to 16:9, 4:3 and 21:9, or their upright twins, and looks at each.</summary>
    public static IEnumerable<string> FlawsInEveryShape(TestGame game)
    {
        foreach (var window in Windows)
        {
            var (width, height) = game.Stage.Viewport.IsPortrait ? (window.Short, window.Long) : window;
            game.Stage.Resize(width, height);
            game.Step(2);
            foreach (var flaw in Flaws(game)) yield return $"{width}x{height}: {flaw}";
        }
    }

    public static IEnumerable<string> Flaws(TestGame game)
    {
        game.Stage.LayOut();
        foreach (var id in Localization.Instance.MissingIds) yield return $"there is no text for {id}";
        foreach (var label in game.Live<Label>().Where(label => label.Text != ""))
        {
            if (label.Overflows) yield return $"\"{label.Text}\" does not fit {label}";
            else if (label.FittedSize < Math.Min(label.Style.Size, SmallestLegible)) yield return $"\"{label.Text}\" is too small to read in {label}";
            if (BoxAround(label) is { } box && !box.ScreenBounds.Inflate(4).Contains(label.ScreenBounds)) yield return $"\"{label.Text}\" sticks out of {box}";
            if (label.LacksGlyph) yield return $"no font can show \"{label.Text}\"";
            if (RawId().IsMatch(label.Text)) yield return $"{label} shows the id \"{label.Text}\"";
            if (Widow(label) is { } widow) yield return $"\"{label.Text}\" leaves \"{widow}\" alone on its last line";
            if (DoubleColon().IsMatch(label.Text)) yield return $"\"{label.Text}\" repeats a colon";
        }

        foreach (var flaw in TextsInAnotherLanguage(game)) yield return flaw;

        foreach (var button in game.Live<Button>().Where(button => button.FindAbove<Canvas>() is not null && !IsClipped(button)))
        {
            if (!Viewport.Bounds.Inflate(2).Contains(button.ScreenBounds)) yield return $"{button} is off the screen";
        }

        foreach (var flaw in LegibilityFlaws()) yield return flaw;
    }

    /// <summary>The plate that a text is written on. What floats or scrolls is meant to pass the edge.</summary>
    private static Widget? BoxAround(Widget widget) => widget is { Placement.Floating: null, Parent: Widget { ClipsChildren: false } parent }
        ? parent is Box ? parent : BoxAround(parent)
        : null;

    /// <summary>Chinese and Japanese break between any two letters, so the tail of a word can end up on a line of its own.</summary>
    private static string? Widow(Label label) =>
        label.Lines.LastOrDefault() is (var last, Continued: true) && HanOrKana().IsMatch(last) && HanOrKana().Count(last) <= 2 ? last : null;

    private static bool IsClipped(Node node) => node.Parent is { } parent && (parent is Widget { ClipsChildren: true } || IsClipped(parent));

    [GeneratedRegex(@"^/?[A-Z]\w{2,}/[A-Z]\w+$|XXX|xN|<>|</>|\{\d\}")]
    private static partial Regex RawId();

    [GeneratedRegex(@"[\u3040-\u30FF\u4E00-\u9FFF]")]
    private static partial Regex HanOrKana();

    [GeneratedRegex(@"[:：]\s*[:：]")]
    private static partial Regex DoubleColon();
}
