using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Orbling.Tools;

// A text left in another language: what a label says is a piece of some other language's vocabulary, and nothing that the
// current one says anywhere. Numbers and markup never count, and whatever the current vocabulary writes the same way (a
// country's name, an abbreviation, a word that two languages share) is the current language's too, as are the names in the
// language list, which every language shows alike. A tester's build adds tools that are in English on purpose.
public static partial class LayoutCheck
{
    /// <summary>Letters that a piece needs before it tells a language; a Chinese or Japanese sign counts as a short word.</summary>
    private const int TellingLetters = 5, LettersPerSign = 3;

    /// <summary>The longest run of words or signs that is looked up.</summary>
    private const int LongestPiece = 16;

    private static (string Language, Dictionary<string, (string Language, string Id)> Foreign)? foreignPieces;

    /// <summary>Labels whose text belongs to another language than the one that is shown.</summary>
    public static IEnumerable<string> TextsInAnotherLanguage(TestGame game)
    {
        if (Launch.Current.BuildMode == AdsState.UnlockAll) yield break;
        var foreign = ForeignPieces();
        foreach (var label in game.Live<Label>().Where(label => label.Text != ""))
        {
            // The longest piece names the entry best.
            var found = Pieces(label.Text).Where(foreign.ContainsKey).MaxBy(piece => piece.Length);
            if (found is null) continue;
            var (language, id) = foreign[found];
            yield return $"\"{label.Text}\" in {label} is left in {language}: {id} is \"{Localization.GetEntry(id, "")}\" now";
        }
    }

    /// <summary>The telling pieces of every other language's entries that the current vocabulary nowhere has, made once a language.</summary>
    private static Dictionary<string, (string Language, string Id)> ForeignPieces()
    {
        var current = Localization.Instance.CurrentLanguage;
        if (foreignPieces is { } made && made.Language == current) return made.Foreign;

        var names = LocalizationConfig.Current.Languages.Select(info => info.DisplayName);
        var ours = Localization.Instance.GetByLanguage(current).Values.Concat(names).SelectMany(Pieces).ToHashSet();
        var foreign = new Dictionary<string, (string, string)>();
        foreach (var other in LocalizationConfig.Current.Languages.Select(info => info.Language).Where(language => language != current))
        {
            foreach (var (id, text) in Localization.Instance.GetByLanguage(other))
            {
                // Only a whole stretch between placeholders is sure to come from this entry, not from its neighbours.
                foreach (var stretch in Stretches(text).Where(stretch => IsTelling(stretch) && !ours.Contains(stretch))) foreign.TryAdd(stretch, (other, id));
            }
        }

        foreignPieces = (current, foreign);
        return foreign;
    }

    /// <summary>Every run of up to <see cref="LongestPiece"/> words or signs that does not cross a number, a line break or markup.</summary>
    private static IEnumerable<string> Pieces(string text)
    {
        foreach (var tokens in Runs(text))
        {
            for (var first = 0; first < tokens.Count; first++)
            {
                var piece = new StringBuilder();
                for (var last = first; last < tokens.Count && last < first + LongestPiece; last++)
                {
                    if (last > first) piece.Append(' ');
                    yield return piece.Append(tokens[last]).ToString();
                }
            }
        }
    }

    /// <summary>The runs of an entry between its placeholders, line breaks and markup, each whole, or its start where it is longer than a piece.</summary>
    private static IEnumerable<string> Stretches(string text) => Runs(text).Where(tokens => tokens.Count > 0).Select(tokens => string.Join(' ', tokens.Take(LongestPiece)));

    /// <summary>Words in lower case, with a Chinese or Japanese sign as a word of its own, split where a number or markup stands.</summary>
    private static IEnumerable<List<string>> Runs(string text)
    {
        foreach (var run in Breaks().Split(text))
        {
            var tokens = new List<string>();
            foreach (var word in Word().Matches(run).Select(match => match.Value))
            {
                if (Sign().IsMatch(word)) tokens.AddRange(word.EnumerateRunes().Select(rune => rune.ToString()));
                else tokens.Add(word.ToLower(CultureInfo.InvariantCulture));
            }

            yield return tokens;
        }
    }

    private static bool IsTelling(string stretch) =>
        stretch.EnumerateRunes().Sum(rune => Sign().IsMatch(rune.ToString()) ? LettersPerSign : Rune.IsLetter(rune) ? 1 : 0) >= TellingLetters;

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}|XXX|xN|\d+|\n|\|")]
    private static partial Regex Breaks();

    [GeneratedRegex(@"[\p{L}\p{M}]+(?:['’][\p{L}\p{M}]+)*")]
    private static partial Regex Word();

    [GeneratedRegex(@"[\u3040-\u30FF\u3400-\u9FFF\uF900-\uFAFF]")]
    private static partial Regex Sign();
}
