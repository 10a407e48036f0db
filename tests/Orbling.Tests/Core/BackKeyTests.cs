namespace Orbling.Tests.Core;

public sealed class BackKeyTests
{
    /// <summary>
    /// Escape, a second after a screen has opened, does what its cross or back arrow does; the battle pauses; a screen with
    /// no way out, or whose way out a lesson covers, stays; a field that has the keyboard lets it go first.
    /// </summary>
    [Theory]
    [InlineData("ranked-tutorial", 1, "ChoosingComponentUI")]
    [InlineData("ranked-tutorial-match", 1, "ChoosingComponentUI")]
    [InlineData("ranked-players", 1, "ChoosingComponentUI")]
    [InlineData("ranked-rewards", 1, "PvPPanel")]
    [InlineData("core-settings", 1, "ChoosingComponentUI")]
    [InlineData("core-language", 1, "ChoosingComponentUI SettingPanel")]
    [InlineData("core-language", 2, "ChoosingComponentUI")]
    [InlineData("core-confirm", 1, "ChoosingComponentUI")]
    [InlineData("map-name", 1, "ChoosingComponentUI PanelChangeNameUser")]
    [InlineData("map-name", 2, "ChoosingComponentUI")]
    [InlineData("map-change-country-sure", 1, "ChoosingComponentUI PanelPopUpConfirmChangeCountry SettingPanel")]
    [InlineData("map-change-country-sure", 2, "ChoosingComponentUI SettingPanel")]
    [InlineData("rewards-store-supplies", 1, "ChoosingComponentUI ShopPanel")]
    [InlineData("campaign-maps", 1, "CampaignPanel")]
    [InlineData("hud-controls", 1, "GameUI PausePanel")]
    [InlineData("hud-pause", 1, "GameUI")]
    [InlineData("hud-defeat", 1, "ChoosingComponentUI")]
    [InlineData("hud-victory", 1, "ResultPanel")]
    [InlineData("map-hub", 1, "ChoosingComponentUI")]
    [InlineData("army-upgrade-tutorial", 1, "UpgradeUI")]
    [InlineData("campaign-tutorial-mine", 1, "CampaignPanel")]
    [InlineData("army-skills-tutorial", 1, "CampaignPanel")]
    [InlineData("menu-levels", 1, "Home")]
    public void Escape_goes_back_wherever_the_screen_offers_a_way_back(string screen, int presses, string left)
    {
        using var game = Shot.All.Single(shot => shot.Name == screen).Take(GalleryCommand.SetupFor("en", 1024, 768));
        for (var press = 0; press < presses; press++)
        {
            game.Wait(1.1f).Back();
            game.Wait(0.6f);
        }

        Assert.Equal(left, string.Join(' ', game.OpenScreens.Where(panel => panel.IsOpen).Select(panel => panel.GetType().Name).Order()));
    }
}
