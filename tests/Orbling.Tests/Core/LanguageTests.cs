/*
 * Checks which language is stored at launch, what texts are shown when a vocabulary is missing,
 * and how a change of language reaches the screens. Each test starts a game with a system language
 * or a profile, goes through the settings panel where a player would pick, and compares the labels
 * with what Localization returns. Localization and Prefs are static, so they are read while the
 * test's game is running.
 */
namespace Orbling.Tests.Core;

public sealed class LanguageTests
{
    /// <summary>
    /// The columns are the system language, the code stored at first launch and the code stored
    /// after a reset. The two choices can differ: "zh" gives "cn" and then "en", while "tr" gives
    /// "en" and then "tr".
    /// </summary>
    [Theory]
    [InlineData("de", "gm", "gm")]
    [InlineData("zh", "cn", "en")]
    [InlineData("tr", "en", "tr")]
    [InlineData("hi", "en", "en")]
    public void The_system_language_is_taken_at_first_launch_and_after_a_reset(string system, string first, string afterReset)
    {
        using var game = TestGame.Start(new GameSetup { Language = system });
        Assert.Equal(first, Localization.StoredLanguage);
        // Deleting the preferences removes the stored language as well, so the loader scene has to
        // choose again on its way to the game scene.
        Prefs.DeleteAll();
        CUtils.LoadScene(LoaderScene.Index, useScreenFader: true);
        game.Wait(5);
        Assert.Equal((GameScene.Index, afterReset), (game.Stage.Scenes.OpenIndex, Localization.StoredLanguage));
    }

    [Fact]
    public void A_language_without_a_vocabulary_shows_the_first()
    {
        // The stored code has no vocabulary, so texts come from the first one, and the log names
        // the code that was not found.
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Prefs.SetString("Language", "../xx"), Language = "sv" });
        Assert.Equal("Notice", Localization.Text("/Popup/Notice"));
        Assert.Equal("none", Localization.GetEntry("No/SuchText", "none"));
        Assert.Contains(game.LogLines, line => line.Message == "Can not find language [../xx]");
    }

    [Fact]
    public void Picking_a_language_changes_open_and_closed_screens()
    {
        using var game = TestGame.AtHome();
        // Fills the Japanese vocabulary with the English texts behind an asterisk, so a label
        // shows which vocabulary it came from: "Settings" becomes "*Settings".
        foreach (var (id, text) in Localization.Instance.GetByLanguage("en")) Localization.Instance.GetByLanguage("jp")[id] = $"*{text}";
        SettingPanel.Instance.SetUp();
        game.Tap("Language").Tap("日本語");
        Assert.True(game.Shows("*Settings"));
        // This popup was not open when the language changed, so it covers the screens that were
        // closed at the time.
        YesNoPanel.Instance.Setup("", () => { });
        Assert.True(game.Shows("*Stay"));
        // The preference keeps the game's own code "jp", while the fonts are given "ja".
        Assert.Equal(("jp", "ja"), (Prefs.GetString("Language"), Fonts.Language));
    }

    public static TheoryData<string, string> Switches => new()
    {
        { "home", "gm" }, { "home", "ar" }, { "home", "jp" }, { "battle", "gm" }, { "puzzles", "jp" },
    };

    [Theory]
    [InlineData("ar", true)]
    [InlineData("gm", false)]
    [InlineData("jp", false)]
    [InlineData("ru", false)]
    [InlineData("in", false)]
    [InlineData("vi", false)]
    [InlineData("pt", false)]
    [InlineData("fr", false)]
    public void The_tip_in_the_settings_is_there_at_once_from_the_side_it_is_read_from_with_its_button_named_in_full(string language, bool fromTheRight)
    {
        using var game = TestGame.AtHome(new HomeProfile(), GalleryCommand.SetupFor(language, 1366, 768)).Tap("Settings").Wait(0.3f);
        var tile = game.Live<NativeAdsHandler>().Single();
        var texts = tile.FindAll<Label>().Where(label => label.IsLive && label.Text != "").ToList();
        // The headline is taken as the first label with text in the tile, so this depends on the
        // order in which FindAll returns them.
        var (headline, next) = (texts[0], texts.Single(label => label.Text == Localization.Text("/Ads/NextTip")));

        Assert.Contains(headline.Text, Tip.All.Select(tip => Localization.Text(tip.TitleId)));
        // A fitted size equal to the style's size means that the button's text was not shrunk to
        // fit.
        Assert.Equal(next.Style.Size, next.FittedSize);
        var (ink, room) = (headline.InkBounds, headline.ScreenBounds);
        // Compares the empty space on the right of the ink with that on the left. With room from 0
        // to 100 and ink from 60 to 95, 5 is less than 60, so the text sits on the right.
        Assert.Equal(fromTheRight, room.Max.X - ink.Max.X < ink.X - room.X);
    }

    // A text that a screen had put together from the vocabulary used to keep its first language until the screen was set up again.
    [Theory]
    [MemberData(nameof(Switches))]
    public void A_new_language_reaches_every_text_on_screen_while_the_popups_stay_open(string where, string language)
    {
        using var game = where switch
        {
            "battle" => TestGame.InBattle().Tap("Pause"),
            "puzzles" => TestGame.AtPuzzleMenu().Tap("Settings"),
            _ => TestGame.AtHome().Tap("Settings"),
        };
        game.Wait(2);
        if (where == "home") Assert.Contains(Localization.Text("/Ads/NextTip"), game.Texts);

        game.Tap("Language").Tap($"Language-{language}");
        Assert.Equal(language, Localization.Instance.CurrentLanguage);
        Assert.Empty(LayoutCheck.TextsInAnotherLanguage(game));
        Assert.True(where == "battle" ? PausePanel.Instance.IsOpen : SettingPanel.Instance.IsOpen);

        // The tip in the settings is an ad, written in the language of the moment it came: a new one comes at once.
        game.Wait(0.2f);
        Assert.Empty(LayoutCheck.TextsInAnotherLanguage(game));
        // Only the home screen goes on, as the tip and the level text are looked for there alone.
        if (where != "home") return;
        Assert.Contains(Localization.Text("/Ads/NextTip"), game.Texts);
        // The vocabulary holds "XXX" where the screen puts a number, so this text is found only if
        // it was put together again in the new language.
        Assert.Contains(Localization.Text("/ChooseEnemy/ReachLevel").Replace("XXX", "7"), game.Texts);
    }

    /// <summary>Players look for their own language, so the list names each one as its speakers do, whatever the game speaks now.</summary>
    [Theory]
    [InlineData("en", "es", "Español")]
    [InlineData("tr", "tr", "Türkçe")]
    [InlineData("gm", "pt", "Português")]
    [InlineData("jp", "gm", "Deutsch")]
    [InlineData("ar", "ar", "العربية")]
    [InlineData("ru", "in", "हिन्दी")]
    public void The_list_names_each_language_in_that_language(string speaking, string row, string name)
    {
        using var game = TestGame.AtHome(GalleryCommand.SetupFor(speaking, 1024, 768)).Tap("Settings").Tap("Language").Wait(0.5f);
        var label = game.Live<Button>().Single(button => button.Name == $"Language-{row}").Find<Label>()!;
        Assert.Equal(name, label.Text);
        // The name must also fit its row, not merely be set on the label.
        Assert.False(label.Overflows);
    }
}
