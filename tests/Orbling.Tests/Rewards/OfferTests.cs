/*
 * Plays out which offers appear on the hub, in what order and how often, and what the daily gift
 * pays. ComeHome reports battles to the pack manager, opens the hub and closes popups one by one,
 * so a test compares lists of titles. Counts and shown offers live in the game instance and carry
 * over from one ComeHome call to the next, until Restart begins a new run. The steps within a test
 * therefore depend on their order.
 */
using static Orbling.Game.TypeGiftDailyReward;

namespace Orbling.Tests.Rewards;

public sealed class OfferTests
{
    private static PackManager Offers => PackManager.Instance;

    /// <summary>Comes home after battles ("W" won, "L" lost) and closes whatever pops up; returns the titles seen.</summary>
    private static List<string> ComeHome(TestGame game, string battles = "")
    {
        foreach (var battle in battles)
        {
            // The number is how many triggers pass before the offer is due: with 2 the third win
            // brings the club, with 1 the second loss brings the surprise gift. A win clears the
            // count of losses, so only losses in a row add up.
            Offers.Trigger(battle == 'W' ? IAP_Gift.Subscription : IAP_Gift.SpecialOffer, 2);
            if (battle == 'W') Offers.ResetCountSurprise();
            else Offers.Trigger(IAP_Gift.SurpriseGift, 1);
        }

        ChoosingComponentUI.Instance.Setup();
        List<string> titles = [];
        // Closing one popup can let the next one in, so each round waits a second before looking
        // again, and the loop ends when none has come.
        while (game.Wait(1).Live<PopupWindow>().FirstOrDefault() is { } popup)
        {
            // A day's gift is no offer.
            if (SpinRewardPanel.Instance.IsOpen)
            {
                game.TakeReward();
                continue;
            }

            titles.Add(popup.Children[1].Find<Label>()!.Text);
            game.Tap("Close");
        }

        return titles;
    }

    [Fact]
    public void The_starter_pack_shows_once_a_run_for_a_day()
    {
        // Without this key the pack's day has not begun, so it begins in this run.
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Prefs.Delete("GiftTime_StarterPack") });
        Assert.Equal(["Starter Pack"], ComeHome(game));
        Assert.Empty(ComeHome(game));

        // A day less 23 hours leaves just under one hour, hence 00:59 with seconds that vary. One
        // more hour, below, ends the offer.
        game.Restart(TimeSpan.FromHours(23)).Wait(1);
        Assert.Contains(game.Texts, text => text.StartsWith("00:59:") && text.EndsWith(" left"));
        Assert.Equal(["Starter Pack"], ComeHome(game));
        Assert.Empty(ComeHome(game.Restart(TimeSpan.FromHours(1))));
    }

    [Fact]
    public void Two_losses_in_a_row_bring_one_surprise_gift_a_run()
    {
        using var game = TestGame.AtHome();
        // Loss, win, loss leaves a count of one, so nothing shows. The single trigger below makes
        // it two in a row.
        Assert.Empty(ComeHome(game, "LWL"));
        var holdings = new Holdings();

        Offers.Trigger(IAP_Gift.SurpriseGift, 1);
        ChoosingComponentUI.Instance.Setup();
        game.WaitFor<GiftPopupUI>().Tap("Claim").WatchAd();
        Assert.False(game.CanTap("Claim"));
        game.Tap("Ok");

        holdings.AssertGained(new SpinReward(Gold, 9999));
        // Two more losses would be enough again, but this run has had its gift.
        Assert.Empty(ComeHome(game, "LL"));
    }

    [Fact]
    public void Wins_bring_the_club_twice_and_its_second_showing_opens_the_special_offer()
    {
        using var game = TestGame.AtHome();
        // Three wins are enough for the club, yet nothing shows while the pack is locked.
        Assert.Empty(ComeHome(game, "WWW"));
        Offers.UnlockPack(IAP_Gift.Subscription);

        Assert.Empty(ComeHome(game, "WW"));
        Assert.Equal(["VIP Club"], ComeHome(game, "W"));
        // The first showing must leave the special offer closed; the second, on the next line,
        // opens it.
        Assert.False(PrefInfo.GetGiftState(IAP_Gift.SpecialOffer));
        Assert.Equal(["VIP Club"], ComeHome(game, "WWW"));
        Assert.Equal(["Special Offer"], ComeHome(game, "WWL"));
        Assert.Equal("Days left: 2", Offers.Countdown(IAP_Gift.SpecialOffer));
        Assert.Equal(["Special Offer"], ComeHome(game, "WWW"));
        Assert.Empty(ComeHome(game, "WWW"));
    }

    [Theory]
    [InlineData(null, 40_000, 1)]
    [InlineData(23, 0, 0)]
    [InlineData(25, 10_000, 1)]
    [InlineData(97, 40_000, 4)]
    public void The_daily_gift_makes_up_for_days_away(int? hoursAgo, int coins, int boosters)
    {
        using var game = TestGame.AtHome();
        // The null case is a player who never had a gift: flag off and no stored time.
        Prefs.SetFlag("FirstVipBough", hoursAgo is not null);
        // Days away count whole: 25 hours give 1 day and 10,000 coins, 97 hours give 4 days and
        // 40,000, while 23 hours give nothing.
        Prefs.SetString("LastRewardTime", hoursAgo is { } hours ? StoredDate.Format(Clock.Now.AddHours(-hours)) : "");
        var holdings = new Holdings();

        // Paid as its card opens, and only then.
        ChoosingComponentUI.Instance.Setup();
        // An empty list asserts that no reward has been paid yet, although the hub is already set
        // up.
        holdings.AssertGained();
        Assert.Equal(coins > 0, game.TryWaitUntil(() => SpinRewardPanel.Instance.IsOpen, limit: 3));
        if (coins > 0) Assert.Equal(coins, game.Wait(1).Live<RewardCell>().Single(cell => cell.Kind == Gold).Amount);

        // In the 23 hour case these amounts are all 0, which again means that nothing was gained.
        holdings.AssertGained(new(Gold, coins), new(TypeGiftDailyReward.Tornado, boosters),
            new(TypeGiftDailyReward.Meteor, boosters), new(SpeedUp, boosters));
    }
}
