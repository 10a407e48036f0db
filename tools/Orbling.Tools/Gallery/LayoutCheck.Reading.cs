namespace Orbling.Tools;

// Whether the letters that a player has to read can be seen whole: nothing in front of them, no edge through them.
public static partial class LayoutCheck
{
    /// <summary>Less than this of a plate's colour lets the text behind it be read.</summary>
    private const float SeeThrough = 0.5f;

    /// <summary>A text that shows less than this share of its ink was not meant to be read there, such as one sliding away.</summary>
    private const float MostlyShown = 0.5f;

    /// <summary>Room in layout units for rounding and for an outline that grazes an edge.</summary>
    private const float Grazing = 2;

    public static IEnumerable<string> LegibilityFlaws()
    {
        var drawn = HeadlessHost.Drawn();
        return [.. CoveredTexts(drawn), .. TextsWiderThanTheirButtons(drawn), .. CutLetters(drawn)];
    }

    /// <summary>
    /// A plate or a control drawn over the letters of a text. A text behind something that spans the window, such as a
    /// popup's dimmer, is not being read; nor is one on a card that is stacked behind another, or one in a list, which
    /// passes under whatever floats over it. What a control lays over its own name, such as a cooldown's shade, is its look,
    /// and things in the world pass over each other as they move.
    /// </summary>
    public static IEnumerable<string> CoveredTexts(List<DrawnWidget> drawn) =>
        Coverings(drawn).Select(covering => $"{covering.Cover} covers \"{covering.Text.Text}\"");

    /// <summary>Each text that something covers, with the first thing in front of it.</summary>
    public static IEnumerable<(Label Text, Box Cover)> Coverings(List<DrawnWidget> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (Read(drawn[i]) is not ({ } label, var ink) || label.FindAbove<ScrollView>() is not null) continue;
            var (control, card) = (label.FindAbove<Button>(), Plate(label.Parent));
            foreach (var front in drawn.Skip(i + 1))
            {
                if (front.Widget is Box { Style: not null } && front.Seen.Contains(Viewport.Bounds.Inflate(-Grazing))) break;
                if (front is { Widget: Box { Style.Face.A: >= SeeThrough } plate, Alpha: >= SeeThrough } && plate.FindAbove<Canvas>() is not null && !label.IsWithin(plate)
                    && (control is null || !plate.IsWithin(control)) && !Hides(front.Seen, card)
                    && front.Seen.Intersect(ink) is { Width: > Grazing, Height: > Grazing })
                {
                    yield return (label, plate);
                    break;
                }
            }
        }
    }

    /// <summary>A name that reaches past the sides of the button that it is written on.</summary>
    public static IEnumerable<string> TextsWiderThanTheirButtons(List<DrawnWidget> drawn)
    {
        foreach (var (label, ink) in drawn.Select(Read).OfType<(Label, Rect)>())
        {
            if (Plate(label.Parent) is not Button button) continue;
            var sides = button.ScreenBounds.Inflate(Grazing);
            if (ink.X < sides.X || ink.Max.X > sides.Max.X) yield return $"\"{label.Text}\" is wider than {button}";
        }
    }

    /// <summary>
    /// Letters cut by the edge of the window, of a strip that clips them, or of the room that the text is drawn in.
    /// What lies in the world or in a list is meant to pass the edge as it moves.
    /// </summary>
    public static IEnumerable<string> CutLetters(List<DrawnWidget> drawn)
    {
        foreach (var item in drawn)
        {
            if (Read(item) is not ({ } label, var ink)) continue;
            var seen = ink.Intersect(item.Clip.Intersect(Viewport.Bounds).Inflate(Grazing));
            var moves = label.FindAbove<Canvas>() is null || label.FindAbove<ScrollView>() is not null;
            if (label.InkIsCut) yield return $"the letters of \"{label.Text}\" reach past the room that {label} draws them in";
            else if (!moves && !seen.Contains(ink)) yield return $"the edge of {(item.Clip == Viewport.Bounds ? "the window" : "a strip")} cuts the letters of \"{label.Text}\"";
        }
    }

    /// <summary>The nearest box that draws something behind a widget: the plate that a text is written on.</summary>
    private static Box? Plate(Node? node) => node switch
    {
        null => null,
        Box { Style: not null } box => box,
        _ => Plate(node.Parent),
    };

    /// <summary>Whether something covers most of a plate, which is then stacked behind it as a whole.</summary>
    private static bool Hides(Rect front, Box? plate) =>
        plate?.ScreenBounds is { IsEmpty: false } behind && front.Intersect(behind) is { IsEmpty: false } shared
        && shared.Width * shared.Height > MostlyShown * behind.Width * behind.Height;

    /// <summary>A text that is on show, with the ink of its letters; one mostly hidden or faded away is not being read.</summary>
    private static (Label, Rect)? Read(DrawnWidget item)
    {
        if (item is not { Widget: Label { Text: not "" } label, Alpha: >= SeeThrough }) return null;
        var ink = label.InkBounds;
        var seen = ink.Intersect(item.Clip).Intersect(Viewport.Bounds);
        return seen.IsEmpty || seen.Width * seen.Height < MostlyShown * ink.Width * ink.Height ? null : (label, ink);
    }
}
