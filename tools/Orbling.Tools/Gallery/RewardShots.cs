/*
 * Lists the shots of rewards, quests, the wheel, the calendar and the shop. Home, with its
 * tickets, is the usual start, and NewToTheWheel brings back the wheel's tutorial. The helpers
 * change quests, packs or the calendar through the game's own managers, and most return the game
 * so that a shot can go on tapping. ShowOffer and OpenSupplies both go through OpenOffers first,
 * so that packs and boosters are unlocked before their panels are set up.
 */
namespace Orbling.Tools;

internal static class RewardShots
{
    /// <summary>
    /// Offers get one shot for each value of IAP_Gift, so a new value adds a shot by itself. The
    /// supplies tabs are a fixed count, 0 to 3, which has to follow the panel when its tabs change.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("rewards-hub", Home, game => FinishAQuest(game).Wait(0.5f)),
        new("rewards-popup", Home, game => ShowTax(game).Wait(1)),
        new("rewards-daily-gift", Home, game => game.Restart(away: TimeSpan.FromDays(1)).WaitFor<SpinRewardPanel>()),
        new("rewards-wheel", Home, game => game.Tap("Spin").Tap("SpinOnce").TakeReward().Tap("Milestone")),
        new("rewards-wheel-premium", Home, game => game.Tap("Spin").Tap("Premium").Tap("SpinOnce").Wait(2)),
        new("rewards-wheel-ten", Home, game => game.Tap("Spin").Tap("SpinTen").WaitFor<SpinRewardPanel>().Wait(5)),
        new("rewards-wheel-again", Home, game => game.Tap("Spin").Tap("SpinOnce").WaitFor<SpinRewardPanel>().Wait(2)),
        new("rewards-wheel-tutorial-1", NewToTheWheel, game => game.Wait(1)),
        new("rewards-wheel-tutorial-2", NewToTheWheel, game => game.Tap("Spin")
            .WaitUntil(() => NewSpinPanel.Instance.tutHand.IsLive).Wait(0.5f)),
        new("rewards-quests", Home, game => FinishAQuest(game).Tap("Quests")),
        new("rewards-calendar", Home, game => NinthDay(game).Tap("Daily").Wait(0.5f).Tap("Present14")),
        new("rewards-calendar-gift", Home, game => game.Tap("Daily").Tap("Claim")),
        .. Enum.GetValues<IAP_Gift>().Select(offer => new Shot($"rewards-offer-{offer}", Home, game => ShowOffer(game, offer))),
        new("rewards-troops", Home, game => ShowOffer(game, IAP_Gift.StarterPack).Tap("Preview")),
        .. Enumerable.Range(0, 4).Select(tab => new Shot($"rewards-supplies-{tab}", Home, game => OpenSupplies(game, tab))),
        new("rewards-store", Home, game => OpenOffers(game).Tap("Shop").Tap("BuyShades")),
        new("rewards-store-coins", Home, game => game.Tap("Shop").Tap("CoinTab")),
        new("rewards-store-supplies", Home, game => OpenOffers(game).Tap("Shop").Tap("Supplies")),
    ];

    private static TestGame Home(GameSetup setup) => TestGame.WithTickets(normal: 12, vip: 3, setup);

    /// <summary>
    /// Deletes the key after the other Profile actions, so none of them can leave the tutorial
    /// marked as shown.
    /// </summary>
    private static TestGame NewToTheWheel(GameSetup setup) =>
        TestGame.AtHome(setup with { Profile = setup.Profile + (() => Prefs.Delete("ShowTutSpin")) });

    /// <summary>
    /// Fills the panel directly with two rewards and the doubling option, so no spin or gift has to
    /// come first. It does not wait; the caller does.
    /// </summary>
    private static TestGame ShowTax(TestGame game)
    {
        SpinRewardPanel.Instance.SetUp([new(TypeGiftDailyReward.Gold, 3200, iconID: 2), new(TypeGiftDailyReward.Gem, 6)],
            hasX2: true);
        return game;
    }

    /// <summary>
    /// Leaves the quests at different stages, so that the list shows both partial and finished
    /// ones. Needs a current daily task, which the game must have set up by the time this runs.
    /// </summary>
    private static TestGame FinishAQuest(TestGame game)
    {
        var quests = DailyTaskManager.Instance.CURRENTDAILYTASK!.tasks;
        // Half of each quest's own amount: a quest for 10 is given 5.
        foreach (var quest in quests) quest.UpdateTask(quest.task.amount / 2, quest.task.name);
        // Online is passed over, and First throws if the day holds no other quest.
        var first = quests.First(quest => quest.task.name != TaskName.Online).task;
        // The full amount comes on top of the half given above, and goes through the manager by
        // the task's name.
        MissionTaskManager.Instance.UpdateTask(first.amount, first.name);
        return game;
    }

    /// <summary>
    /// Plays through eight days to arrive at the ninth, with days 1 to 5, 7 and 8 claimed and day 6
    /// missed, so the calendar shows both kinds.
    /// </summary>
    private static TestGame NinthDay(TestGame game)
    {
        for (var day = 1; day < 9; day++)
        {
            // The claim belongs to the day that is ending, so it comes before the clock moves.
            if (day != 6) DailyCalendar.SetClaimed(day);
            game.MoveClock(TimeSpan.FromDays(1));
            // Called after every single day, because one jump of eight days would be counted only
            // once.
            DailyCalendar.CountToday();
        }

        return game;
    }

    /// <summary>
    /// Unlocks two packs and boosters 0 to 3, then lets the game run briefly so that it can take up
    /// the change before the caller's next step.
    /// </summary>
    private static TestGame OpenOffers(TestGame game)
    {
        PackManager.Instance.UnlockPack(IAP_Gift.StarterPack);
        PackManager.Instance.UnlockPack(IAP_Gift.SpecialOffer);
        for (var booster = 0; booster < 4; booster++) PrefInfo.SetUnlockBooster(booster);
        return game.Wait(0.1f);
    }

    /// <summary>
    /// Returns the game with the offer open, so that the troops shot can tap Preview on it.
    /// </summary>
    private static TestGame ShowOffer(TestGame game, IAP_Gift offer)
    {
        OpenOffers(game);
        GiftPopupUI.Instance.Setup(offer);
        return game.Wait(2);
    }

    /// <summary>
    /// The tab is handed straight to the panel; the shots pass 0 to 3.
    /// </summary>
    private static void OpenSupplies(TestGame game, int tab)
    {
        OpenOffers(game);
        CoinRewardPanel.Instance.Setup(tab);
        game.Wait(2);
    }
}
