namespace Orbling.Tests.Rewards;

public sealed class RewardPopupTests
{
    private static readonly SpinReward[] OneOfEach =
        [.. Enum.GetValues<TypeGiftDailyReward>().Select(kind => new SpinReward(kind, 2 + (int)kind))];

    [Fact]
    public void Every_kind_is_granted_once_as_the_popup_opens_and_it_leaves_by_itself()
    {
        using var game = TestGame.AtHome();
        var holdings = new Holdings();
        SpinRewardPanel.Instance.SetUp(OneOfEach);
        holdings.AssertGained(OneOfEach);

        game.WaitUntil(() => !SpinRewardPanel.Instance.IsLive, limit: 6);
        holdings.AssertGained(OneOfEach);
    }

    [Fact]
    public void A_watched_ad_doubles_everything_and_a_skipped_one_nothing()
    {
        using var game = TestGame.AtHome();
        var holdings = new Holdings();
        SpinRewardPanel.Instance.SetUp(OneOfEach, hasX2: true);
        SpinRewardPanel.Instance.x2TrackingEvent = "Doubled";

        game.Tap("Double").CloseAd();
        holdings.AssertGained(OneOfEach);

        game.Wait(1).Tap("Double").WatchAd().Wait(0.6f);
        Assert.True(game.Shows("+12H"));
        game.WaitUntil(() => !SpinRewardPanel.Instance.IsLive, limit: 2);
        holdings.AssertGained([.. OneOfEach, .. OneOfEach]);
        Assert.Single(game.Events, "Doubled");
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("{}")]
    [InlineData("""[null,{"rewardType":99,"amount":1}]""")]
    [InlineData("""{"data":[null,null,null,null,null,null,null,null,null,null,null,null]}""")]
    [InlineData("""{"date":"12/31/2099","bigTask":{"task":{"amount":1,"name":99},"rewards":[]},"tasks":[null,null,null,null]}""")]
    public void What_cannot_be_read_in_the_save_counts_as_absent(string rubbish)
    {
        string[] keys =
        [
            "CurrentDailyTask", "CurrentWheeldata_Normal", "OwedSpinRewards", "BeginSpinDay", "LastLogInSpinDay",
            "CurrentMonthDailyProgress", "LastRewardTime",
            "ProtectTime", "ConquerorLeft", "keyClaimDaily", "GiftTime_SpecialOffer", "Lucky_Spin", "Daily_Gift", "Quest_system",
        ];
        using var game = TestGame.WithTickets(1,
            setup: new() { Profile = () => Array.ForEach(keys, key => Prefs.SetString(key, rubbish)) });

        game.Tap("Quests").Tap("Close").Tap("Daily").Tap("Back").Tap("Spin").Tap("SpinOnce").TakeReward();
        PrefInfo.SetUnlockBooster(2);
        game.Tap("TicketsNormal").Tap("OfferTab").Tap("CoinTab").Wait(0.5f);
        Assert.True(game.Shows("Claim 0/5"));
    }
}
