using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Orbling.Engine;

/// <summary>The smallest thing that is placed on a line: part of a word in one font and direction, a blank or a picture.</summary>
internal sealed class TextPiece(TextSpan span, SKTypeface face, bool? rightToLeft, bool breakBefore)
{
    public TextSpan Span => span;
    public SKTypeface Face => face;
    public bool BreakBefore => breakBefore;
    public string Text { get; set; } = "";

    /// <summary>Where its text begins in the text of its paragraph, tags and line breaks left out.</summary>
    public int Start { get; init; }

    /// <summary>Null, for blanks and punctuation, until the neighbours have decided it.</summary>
    public bool? RightToLeft { get; set; } = rightToLeft;

    public bool IsBlank => Text == " ";
    public ShapedRun Run => field ??= Fonts.Shape(Text, face, RightToLeft == true);

    /// <summary>The width at size 1.</summary>
    public float Advance => span.Scale * (span.Picture is { } art ? TextLayout.PictureHeight * art.Bounds.Width / art.Bounds.Height : Run.Width / Fonts.ShapingSize);
}

/// <summary>The text between two line breaks, cut into pieces and given its directions.</summary>
internal sealed class Paragraph
{
    private const string NeverStartsALine = "、。，．！？：；）」』ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…";
    private const string NeverEndsALine = "（「『“";

    private int length;

    public List<TextPiece> Pieces { get; } = [];
    public bool RightToLeft { get; private set; }
    public bool LacksGlyph { get; private set; }

    public static List<Paragraph> Split(List<TextSpan> spans)
    {
        List<Paragraph> paragraphs = [new()];
        foreach (var span in spans)
        {
            if (span.Picture is not null) paragraphs[^1].Pieces.Add(new TextPiece(span, Fonts.Main, null, paragraphs[^1].EndsInBlank) { Start = paragraphs[^1].length });
            foreach (var character in span.Text.EnumerateRunes())
            {
                if (character.Value == '\n') paragraphs.Add(new Paragraph());
                else if (!Rune.IsControl(character)) paragraphs[^1].Append(span, character);
            }
        }

        paragraphs.ForEach(paragraph => paragraph.ResolveDirections());
        return paragraphs;
    }

    /// <summary>Puts the pieces of one line into the order in which they are seen, from the left.</summary>
    public void Reorder(List<TextPiece> line)
    {
        for (var start = 0; start < line.Count; start++)
        {
            var end = start;
            while (end < line.Count && line[end].RightToLeft != RightToLeft) end++;
            line.Reverse(start, end - start);
            start = end;
        }

        if (RightToLeft) line.Reverse();
    }

    private bool EndsInBlank => Pieces is [.., { IsBlank: true }];

    private static bool IsRightToLeft(Rune character) => character.Value is >= 0x590 and <= 0x8FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    /// <summary>Chinese and Japanese break between any two characters; Korean, like the rest, at blanks.</summary>
    private static bool BreaksAnywhere(int character) => character is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    // A bracket stays with what it encloses, and a number with the word that it counts.
    private bool MayBreakBefore(Rune character)
    {
        if (EndsInBlank) return true;
        var previous = Pieces is [.., { Text: [.., var end] }] ? end : default;
        if (NeverEndsALine.Contains(previous) || char.IsDigit(previous) || NeverStartsALine.Contains(character.ToString())) return false;
        return BreaksAnywhere(character.Value) || (BreaksAnywhere(previous) && (Rune.IsDigit(character) || character.Value == '“'));
    }

    private void Append(TextSpan span, Rune character)
    {
        var (last, text) = (Pieces.LastOrDefault(), character.ToString());
        length += text.Length;
        var attaches = Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format;
        if (attaches && last is { IsBlank: false, Span.Picture: null })
        {
            last.Text += text;
            return;
        }

        var face = Fonts.For(character);
        LacksGlyph |= face is null;
        bool? direction = Rune.IsDigit(character) ? false : Rune.IsLetter(character) ? IsRightToLeft(character) : null;
        var breaks = text != " " && MayBreakBefore(character);
        if (last is null || breaks || text == " " || last.Span != span || last.Face != face || last.RightToLeft != direction)
            Pieces.Add(last = new TextPiece(span, face ?? Fonts.Main, direction, breaks) { Start = length - text.Length });
        last.Text += text;
    }

    // A line with any Arabic in it reads from the right; what has no direction takes its neighbours' if they agree.
    private void ResolveDirections()
    {
        RightToLeft = Pieces.Exists(piece => piece.RightToLeft == true);
        var known = Pieces.ConvertAll(piece => piece.RightToLeft);
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (known[i] is not null) continue;
            var before = known.Take(i).LastOrDefault(direction => direction is not null) ?? RightToLeft;
            var after = known.Skip(i).FirstOrDefault(direction => direction is not null) ?? RightToLeft;
            var signOfNumber = Pieces[i].Text is "%" or "+" or "-" && (known.ElementAtOrDefault(i - 1) == false || known.ElementAtOrDefault(i + 1) == false);
            Pieces[i].RightToLeft = !signOfNumber && (before == after ? before : RightToLeft);
        }
    }
}
