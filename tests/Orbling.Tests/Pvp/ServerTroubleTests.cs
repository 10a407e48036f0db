/*
 * Checks how the game copes when the score server, the time server or the connection fails.
 * StubServer answers with whatever body a test sets, and its answer can be changed midway to let
 * the server recover. The tests look at the message shown, at which buttons still work and at the
 * order in which callbacks arrive.
 */
namespace Orbling.Tests.Pvp;

public sealed class ServerTroubleTests
{
    [Theory]
    [InlineData("<html>It works!</html>")]
    [InlineData("""{"success":true,"data":{"rows":3}}""")]
    [InlineData("""{"success":false,"data":[]}""")]
    [InlineData(null)]
    public void A_server_that_talks_rubbish_or_nothing_is_reported_and_asked_again_next_time(string? body)
    {
        // The bodies fail in different ways: no JSON at all, data that is no list, a refusal, and
        // with null no answer, where the caller must give up by itself.
        using var server = new StubServer { Answer = _ => body };
        using var game = TestGame.WithPoints(0, server.Setup).Tap("Ranked").Wait(1);
        Assert.True(game.Shows("The score server") && !game.CanTap("Match"));

        server.Answer = _ => StubServer.NoRows;
        // Opening the mode again has to send a new request; a remembered failure would keep the
        // board shut.
        game.Tap("Back").OpenRanked();
    }

    [Theory]
    [InlineData("The score server")]
    [InlineData("The time server")]
    public void Even_the_tutorial_can_be_left_when_a_server_is_down(string culprit)
    {
        // Just the named server is moved to a loopback port where no answer is expected; the other
        // settings keep their defaults.
        var settings = culprit.Contains("time")
            ? new GameSettings { TimeHost = "127.0.0.1", TimePort = 9 }
            : new GameSettings { ScoreServer = new Uri("http://127.0.0.1:9/") };
        using var game = TestGame.AtHome(TestGame.Challenger, new GameSetup { Launch = new() { Settings = settings } }).Tap("Ranked").Tap("Ok").Wait(2);
        Assert.True(game.Shows(culprit));
        game.Tap("Back").Tap("Attack").WaitFor<GameUI>();
    }

    [Fact]
    public void Requests_go_out_in_turn_and_each_is_answered()
    {
        using var server = new StubServer();
        using var game = TestGame.AtHome(server.Setup);
        var (client, replies) = (game.Stage.Root.Find<PostmanManager>()!, new List<string>());
        // The three calls are made without waiting in between, so the order below comes from the
        // client's own queue.
        client.GetData("country", _ => replies.Add("country"));
        client.UpdatePlayer(new LB_UserInfo("USER_1", "A", 5, 70).ToPlayerDataPostman(), _ => replies.Add("player"));
        client.GetData("topRank", _ => replies.Add("topRank"));
        game.Wait(1);

        Assert.Equal(["country", "player", "topRank"], replies);
        Assert.Equal(["/get/country", """/update/player username=USER_1&country_id=5&score=70&data={"name":"A","extra":null}""", "/get/topRank"],
            server.Requests.Select(Uri.UnescapeDataString));
    }

    [Fact]
    public void A_check_and_a_wait_for_the_connection_each_get_their_own_answer()
    {
        using var server = new StubServer();
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { Settings = new() { ProbeAddress = server.Setup.Launch.Settings.ScoreServer } } });
        var heard = new List<string>();
        // The wait is registered first but heard last: the check reports "Failed" while offline,
        // and the wait stays pending until the device is reachable again.
        game.Device.IsReachable = false;
        InternetController.Instance.WaitUntilHasInternet(() => heard.Add("back"));
        InternetController.Instance.CheckInternet(status => heard.Add($"{status}"));
        game.Wait(1).Device.IsReachable = true;
        game.Wait(1);
        Assert.Equal(["Failed", "back"], heard);
    }
}
