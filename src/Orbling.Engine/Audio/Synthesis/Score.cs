/*
 * Reads the parts of a recipe into one list of notes, timed in seconds. The constructor does all
 * the work: Words splits the text and expands phrases, the longest part or the row of chords sets
 * the length, and in a loop each part is repeated to fill it. Read then times each word, and
 * Pitches resolves it, if need be against the chord of its bar.
 */
using System.Text.RegularExpressions;

namespace Orbling.Engine;

/// <summary>A note to be played: when, for how long, and how many semitones above A4.</summary>
internal readonly record struct Note(string Instrument, float Start, float Length, int Semitones, float Gain);

/// <summary>The parts of a recipe, read into notes.</summary>
/// <exception cref="FormatException">A word is not a note, or a part does not fit the loop.</exception>
internal sealed partial class Score
{
    /// <summary>
    /// A letter's index is its distance from C in semitones, with dots for the black keys: A is at
    /// 9, so A4 is 12 * 4 + 9 = 57.
    /// </summary>
    private const string Letters = "C.D.EF.G.A.B";
    private const int A4 = 57;

    private readonly SoundRecipe recipe;
    private readonly string[] chords;

    public Score(SoundRecipe recipe)
    {
        // Words looks phrases up through this field, so it is set first; the chords must likewise
        // be ready before Read.
        this.recipe = recipe;
        chords = Words(recipe.Chords);
        var lines = recipe.Parts.Select(part => (Part: part, Words: Words(part.Notes))).ToList();
        var beats = lines.Select(line => line.Words.Length * line.Part.Step).Append(chords.Length * recipe.BeatsPerBar).Max();
        Length = beats * Beat;
        foreach (var (part, words) in lines)
        {
            // In a loop of 16 beats, a part of 8 words of half a beat takes 4 passes. The
            // tolerance below allows for rounding in fractional steps.
            var passes = recipe.Loop ? beats / (words.Length * part.Step) : 1;
            if (Math.Abs(passes - MathF.Round(passes)) > 1e-3f) throw new FormatException($"the {part.Instrument} part does not fit the loop evenly");
            Read(part, [.. Enumerable.Repeat(words, (int)MathF.Round(passes)).SelectMany(pass => pass)]);
        }
    }

    public List<Note> Notes { get; } = [];

    /// <summary>In seconds, up to the end of the last step.</summary>
    public float Length { get; }

    private float Beat => 60 / recipe.Tempo;

    [GeneratedRegex(@"^([A-G])([#b]?)(\d)$")]
    private static partial Regex NoteName();

    [GeneratedRegex("^([A-G])([#b]?)(m?)(7?)$")]
    private static partial Regex ChordName();

    private static int Semitone(Match name) =>
        Letters.IndexOf(name.Groups[1].Value[0]) + name.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>
    /// Phrases may call up other phrases, as their text is expanded in the same way.
    /// </summary>
    private string[] Words(string text) => [.. text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).SelectMany(word => word[0] == '$'
        ? Words(recipe.Phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"there is no phrase {word}"))
        : [word])];

    private void Read(ScorePart part, string[] words)
    {
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "." or "-") continue;
            // Holds are counted into the note before them: "C4 - - ." lasts 3 steps.
            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            // Bars count from 0. The small addition keeps a product rounded just below a whole
            // number from falling into the bar before.
            var bar = (int)(i * part.Step / recipe.BeatsPerBar + 1e-3f);
            foreach (var pitch in words[i].Split('+').SelectMany(word => Pitches(word, bar, part.Octave)))
            {
                var gain = part.Gain * (words[i] == "o" ? 0.45f : 1);
                Notes.Add(new Note(part.Instrument, i * part.Step * Beat, steps * part.Step * Beat, pitch + part.Transpose - A4, gain));
            }
        }
    }

    private IEnumerable<int> Pitches(string word, int bar, int octave)
    {
        // A drum hit is A4, which leaves the instrument at its own pitch unless the part
        // transposes it.
        if (word is "x" or "o") return [A4];
        if (NoteName().Match(word) is { Success: true } note) return [12 * (word[^1] - '0') + Semitone(note)];
        // Chords do not repeat, so a chord tone in a bar past the last one fails here.
        if (word is not ("1" or "3" or "5" or "8" or "c") || ChordName().Match(chords.ElementAtOrDefault(bar) ?? "") is not { Success: true } chord)
            throw new FormatException($"\"{word}\" in bar {bar + 1} is neither a note nor a tone of a known chord");

        var (root, third) = (Semitone(chord), chord.Groups[3].Length > 0 ? 3 : 4);
        // A seventh chord gives up its root to stay at three tones: C7 becomes E, G and B flat.
        int[] tones = chord.Groups[4].Length > 0 ? [third, 7, 10] : [0, third, 7];

        // A whole chord is folded into one octave, so that the harmony moves by small steps.
        return word == "c"
            ? tones.Select(tone => 12 * octave + (root + tone + 12) % 12)
            : [12 * octave + root + word switch { "3" => third, "5" => 7, "8" => 12, _ => 0 }];
    }
}
