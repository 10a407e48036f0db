/*
 * Starts a game that requires consent, answers with either button and checks that ads begin, with
 * HasConsent telling the two apart.
 */
namespace Orbling.Tests.Services;

public sealed class ConsentTests
{
    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Refuse", false)]
    public void Ads_start_with_the_answer_and_only_a_refusal_is_asked_again(string button, bool consents)
    {
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { Settings = new() { ConsentRequired = true } } });
        Assert.False(MasterControl.Instance.ShowInterstitialAd());
        game.Tap(button).Wait(0.5f);
        Assert.Equal(consents, HouseAds.Instance.Privacy.HasConsent);

        var paid = false;
        MasterControl.Instance.GrantAfterAd(() => paid = true);
        game.WatchAd();
        Assert.True(paid);

        GDPRHandler.Instance.CheckReloadCMP();
        // After a refusal the question returns both on request and at the next launch; after
        // agreement it returns in neither case.
        Assert.Equal(!consents, game.Wait(0.1f).CanTap("Agree"));
        Assert.Equal(!consents, game.Restart().CanTap("Agree"));
    }
}
