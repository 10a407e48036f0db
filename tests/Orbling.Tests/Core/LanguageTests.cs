namespace Orbling.Tests.Core;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("de", "gm", "gm")]
    [InlineData("zh", "cn", "en")]
    [InlineData("tr", "en", "tr")]
    [InlineData("hi", "en", "en")]
    public void The_system_language_is_taken_at_first_launch_and_after_a_reset(string system, string first, string afterReset)
    {
        using var game = TestGame.Start(new GameSetup { Language = system });
        Assert.Equal(first, Localization.StoredLanguage);
        Prefs.DeleteAll();
        CUtils.LoadScene(LoaderScene.Index, useScreenFader: true);
        game.Wait(5);
        Assert.Equal((GameScene.Index, afterReset), (game.Stage.Scenes.OpenIndex, Localization.StoredLanguage));
    }

    [Fact]
    public void A_language_without_a_vocabulary_shows_the_first()
    {
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Prefs.SetString("Language", "../xx"), Language = "sv" });
        Assert.Equal("Notice", Localization.Text("/Popup/Notice"));
        Assert.Equal("none", Localization.GetEntry("No/SuchText", "none"));
        Assert.Contains(game.LogLines, line => line.Message == "Can not find language [../xx]");
    }

    [Fact]
    public void Picking_a_language_changes_open_and_closed_screens()
    {
        using var game = TestGame.AtHome();
        foreach (var (id, text) in Localization.Instance.GetByLanguage("en")) Localization.Instance.GetByLanguage("jp")[id] = $"*{text}";
        SettingPanel.Instance.SetUp();
        game.Tap("Language").Tap("Japanese");
        Assert.True(game.Shows("*Settings"));
        YesNoPanel.Instance.Setup("", () => { });
        Assert.True(game.Shows("*Stay"));
        Assert.Equal(("jp", "ja"), (Prefs.GetString("Language"), Fonts.Language));
    }
}
