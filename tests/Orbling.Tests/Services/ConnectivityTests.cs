/*
 * Checks the internet probe and the no-internet popup. A real ScoreHost on this machine plays the
 * address that answers, and a port without a listener the one that does not. Tests that need an
 * answer await StartAsync before they start the game with its address. Whether the device has a
 * network at all is switched separately, through game.Device.IsReachable.
 */
using Orbling.ScoreServer;

namespace Orbling.Tests.Services;

public sealed class ConnectivityTests : IDisposable
{
    /// <summary>Nothing listens here.</summary>
    private static readonly Uri Silent = new("http://127.0.0.1:9/");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbling-");
    private readonly ScoreHost site;

    public ConnectivityTests() => site = new ScoreHost(new ScoreHostOptions(Path.Combine(folder.FullName, "scores.db")));

    public void Dispose()
    {
        // The host goes first, because its database lies in the folder that is deleted next.
        site.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public async Task The_check_tries_one_address_after_another(bool firstAnswers, bool secondAnswers, bool online)
    {
        await site.StartAsync();
        using var game = Start(new() { ProbeAddress = firstAnswers ? site.Address : Silent, SecondProbeAddress = secondAnswers ? site.Address : Silent });
        bool? answer = null;
        MasterControl.Instance.CheckInternet(result => answer = result, useWaitingUI: true);
        // The extra second gives the waiting panel time to go, since it must be gone whichever
        // answer came.
        game.WaitUntil(() => answer is not null).Wait(1);
        Assert.Equal((online, false), (answer, Controller.Instance.pleaseWaitPanel.IsLive));
    }

    [Fact]
    public async Task The_waiting_popup_opens_its_button_when_the_connection_is_back()
    {
        await site.StartAsync();
        using var game = Start(new() { ProbeAddress = site.Address });
        game.Device.IsReachable = false;
        UINoInternetPanel.Instance.SetUp(waitForInternet: true);
        // While the device is offline the button cannot be tapped; it opens only after IsReachable
        // turns true.
        Assert.False(game.Wait(2).CanTap("Accept"));
        game.Device.IsReachable = true;
        game.Tap("Accept").Wait(0.3f);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void An_ad_that_closes_behind_the_popup_does_not_set_the_battle_running()
    {
        using var game = TestGame.InBattle();
        Assert.True(MasterControl.Instance.ShowInterstitialAd());
        // The popup must come up while the ad already holds time at 0. Closing the ad then may not
        // restore speed 1, which is left to the popup's own button.
        game.WaitUntil(() => Time.Scale == 0);
        UINoInternetPanel.Instance.SetUp(waitForInternet: false);
        game.CloseAd();
        Assert.Equal(0, Time.Scale);
        game.Tap("Ok").Wait(0.3f);
        Assert.Equal(1, Time.Scale);
    }

    private static TestGame Start(GameSettings settings) => TestGame.AtHome(new GameSetup { Launch = new() { Settings = settings } });
}
