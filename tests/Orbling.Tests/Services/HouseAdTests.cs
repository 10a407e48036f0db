/*
 * Collects the words that house ads show in one of the two games and compares them with the tips
 * of both. Full-screen cards, a rewarded card and the banner strip are read from their labels, and
 * native tiles through the NativeLoaded event. The collected list is judged only at the end.
 */
namespace Orbling.Tests.Services;

public sealed class HouseAdTests
{
    /// <summary>
    /// The cards, the strip and the tiles of each game give advice on that game's own play only, in its own voice, and every
    /// tip has its words in every language.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_game_gives_tips_of_its_own_play_on_its_cards_its_strip_and_its_tiles(bool puzzles)
    {
        using var game = puzzles ? TestGame.AtPuzzleMenu() : TestGame.AtHome();
        var (own, other) = puzzles ? (Tip.OfPuzzles, Tip.OfWar) : (Tip.OfWar, Tip.OfPuzzles);
        var shown = new List<string>();
        // Subscribed before the first load, as tiles report their words only through this event.
        HouseAds.Instance.NativeLoaded += tile => shown.AddRange([tile.Headline, tile.Body]);
        // Shows one card more than the game has tips, so the run goes on past a full round of
        // them.
        for (var card = 0; card < own.Count + 1; card++)
        {
            HouseAds.Instance.Show(AdFormat.Interstitial);
            HouseAds.Instance.Load(AdFormat.Native);
            shown.AddRange(game.Wait(0.5f).Live<TipCard>().Single().FindAll<Label>().Select(label => label.Text));
            game.CloseAd();
        }

        MasterControl.Instance.ShowRewardedAd(_ => { });
        shown.AddRange(game.WaitUntil(() => game.IsAdOpen, limit: 2).Live<TipCard>().Single().FindAll<Label>().Select(label => label.Text));
        game.WatchAd();
        HouseAds.Instance.Show(AdFormat.Banner);
        shown.AddRange(game.Wait(0.5f).Live<TipStrip>().Single().FindAll<Label>().Select(label => label.Text));

        Assert.Contains(Localization.Text(puzzles ? "/Ads/PuzzleTitle" : "/Ads/Title"), shown);
        Assert.All(own, tip => Assert.Contains(Localization.Text(tip.TextId), shown));
        Assert.DoesNotContain(shown, text => other.Any(tip => text == Localization.Text(tip.TextId) || text == Localization.Text(tip.TitleId)));
        foreach (var language in LocalizationConfig.Current.Languages.Select(info => info.Language))
        {
            var texts = Localization.Instance.GetByLanguage(language);
            // Tip ids start with a slash that the keys of the language tables lack.
            Assert.All(own.SelectMany(tip => (string[])[tip.TitleId, tip.TextId]), id => Assert.Contains(id.TrimStart('/'), texts.Keys));
        }
    }
}
