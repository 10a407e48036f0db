using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbling.Engine;

/// <summary>A stretch of text in one look, or one inline picture. The scale is relative to the style's size.</summary>
internal readonly record struct TextSpan(string Text, Color? Color = null, float Scale = 1, Art? Picture = null);

/// <summary>
/// Reads <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=150%&gt;</c> or <c>&lt;size=40&gt;</c>, <c>&lt;br&gt;</c> and
/// <c>&lt;sprite=icons/coin&gt;</c>. A tag that makes no sense stays in the text.
/// </summary>
internal static partial class Markup
{
    public static List<TextSpan> Parse(string text, float size)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color?>([null]);
        var scales = new Stack<float>([1]);
        var read = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            Add(text[read..tag.Index]);
            read = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "br": Add("\n"); break;
                case "color" when Color.TryParse(value, out var color): colors.Push(color); break;
                case "/color" when colors.Count > 1: colors.Pop(); break;
                case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && number is > 0 and < 1000:
                    scales.Push(number / (value.EndsWith('%') ? 100 : size));
                    break;
                case "/size" when scales.Count > 1: scales.Pop(); break;
                case "sprite" when Art.Exists(value): spans.Add(new TextSpan("", Scale: scales.Peek(), Picture: Art.Load(value))); break;
                default: Add(tag.Value); break;
            }
        }

        Add(text[read..]);
        return spans;

        void Add(string part) => spans.Add(new TextSpan(part, colors.Peek(), scales.Peek()));
    }

    [GeneratedRegex("""<(?<name>/?[a-z]+)(="?(?<value>[#%\w/:-]+)"?)?>""")]
    private static partial Regex Tag();
}
