using System.Text.RegularExpressions;

namespace Orbling.Tests.Screens;

public sealed partial class VocabularyTests
{
    /// <summary>Numbers that a screen looks for in the text, to put the real one in their place.</summary>
    private static readonly (string Id, string Number)[] StandIns =
    [
        ("Home/FeatureNotReady", "5"), ("Camp/ReachLevelText", "10"), ("Spin/SpiNormalnText", "1"), ("Tax/Claim6Text", "6"),
        ("AutomaticProtection/Btn1", "2"), ("InvadedReport/Protection", "12"),
    ];

    public static TheoryData<string> Languages => [.. Translated.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_has_every_id_with_its_placeholders_and_a_font_for_every_letter(string language)
    {
        using var game = TestGame.Start(GalleryCommand.SetupFor(language, 320, 180));
        var (english, texts) = (Localization.Instance.GetByLanguage("en"), Localization.Instance.GetByLanguage(language));
        Assert.Empty(english.Keys.Except(texts.Keys));
        Assert.Empty(texts.Keys.Except(english.Keys));
        Assert.All(texts, entry =>
        {
            Assert.False(string.IsNullOrWhiteSpace(entry.Value));
            Assert.Equal(Placeholders(english[entry.Key]), Placeholders(entry.Value));
            Assert.False(new Label(new TextStyle(20, Color.White), entry.Value).LacksGlyph);
        });
        Assert.All(StandIns, standIn => Assert.Contains(standIn.Number, texts[standIn.Id]));
    }

    /// <summary>Latin letters that players of every script read in games, as they stand.</summary>
    private static readonly string[] Abbreviations = ["VIP", "VS", "SOS", "EXP", "Lv", "MAX", "OK", "ON", "OFF", "NEW", "BGM"];

    public static TheoryData<string> OtherScripts => [.. Translated.Languages.Intersect(Translated.OtherScripts)];

    // Where a translator could not put a word and a number in the language's own order, an English word stood in.
    [Theory]
    [MemberData(nameof(OtherScripts))]
    public void A_language_of_another_script_leaves_no_word_in_English(string language)
    {
        using var game = TestGame.Start(GalleryCommand.SetupFor(language, 320, 180));
        var leftInEnglish =
            from entry in Localization.Instance.GetByLanguage(language)
            from word in LatinWord().Matches(Placeholder().Replace(entry.Value.Replace("<br>", " "), " "))
            where !Abbreviations.Contains(word.Value)
            select $"{entry.Key}: {word.Value}";
        Assert.Empty(leftInEnglish);
    }

    // French sets a space before these marks, and one that a line may break at leaves a mark to start the next line.
    [Fact]
    public void French_keeps_each_spaced_mark_on_the_line_of_the_word_before_it()
    {
        using var game = TestGame.Start(GalleryCommand.SetupFor("fr", 320, 180));
        Assert.Empty(Localization.Instance.GetByLanguage("fr").Where(entry => BreakableMark().IsMatch(entry.Value)).Select(entry => entry.Key));
    }

    private static string[] Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    // A translation may break its lines elsewhere, so <br> is not one of them.
    [GeneratedRegex(@"\{[^}]*\}|[{}]|XXX|xN|<(?!br>)[^>]*>")]
    private static partial Regex Placeholder();

    [GeneratedRegex(" [:;!?»]|« ")]
    private static partial Regex BreakableMark();

    [GeneratedRegex(@"(?<![A-Za-z])[A-Za-z]{2,}(?![A-Za-z])")]
    private static partial Regex LatinWord();
}
