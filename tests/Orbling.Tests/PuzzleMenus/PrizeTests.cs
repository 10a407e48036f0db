/*
 * Checks that the daily gift, the lucky wheel and the hint wheel pay the wallet what they show,
 * and when each is free again. The wheel tests don't fix the outcome: they note the wallet, spin,
 * read the prize on top with UnderPointer and compare the wallet with what Plus works out. Wheels
 * must have come to rest before that reading, hence the waits.
 */
namespace Orbling.Tests.PuzzleMenus;

public sealed class PrizeTests
{
    private static int Hints => CoinManager.Instance.GetHint();

    /// <summary>
    /// A tuple of numbers, so a wallet noted before a spin stays as it was while the game pays out.
    /// </summary>
    private static (int Coins, int Hints) Wallet => (CoinManager.Instance.GetCoin(), Hints);

    [Fact]
    public void The_gift_pays_once_a_date_and_starts_over_after_seven()
    {
        using var game = TestGame.AtPuzzleMenu();
        // The doubled claim says what it adds: twice the gift, on top of the gift.
        Assert.Equal("+2", Offered(game.Restart().DismissAd().Tap("Gift").Tap("Claim").Wait(0.5f)));
        game.Tap("Double").WatchAd().Wait(0.1f);
        // One hint from the new profile, one from the gift and two from doubling it make 4.
        Assert.Equal((1 + 1 + 2, false, false), (Hints, game.CanTap("Claim"), game.CanTap("Double")));

        // The first gap ends on the same day of the next month.
        foreach (var days in (int[])[31, 1, 1, 1, 1, 1])
        {
            game.MoveClock(TimeSpan.FromDays(days));
            game.Tap("Claim");
        }

        // The 3 are the starting hint and the two from doubling. The first claim and the six in
        // the loop make up the whole list, so the gap of 31 days has not broken the row.
        Assert.Equal(3 + DailyRewardManager.dailyGiftsList.Sum(gift => gift.amount), Hints);
        Assert.False(game.Restart().DismissAd().Tap("Gift").Wait(0.5f).CanTap("Claim"));

        // A visit without a claim does not use the new week's first day up.
        game.Restart(away: TimeSpan.FromDays(1)).Restart().DismissAd().Tap("Gift").Tap("Claim");
        // The eighth claim in all is the first of a new week.
        Assert.Equal((1, 8), (PrefInfo.CurrentDailyIndex(), Prefs.GetInt(PrefInfo.DayClaimed)));
    }

    [Fact]
    public void The_lucky_wheel_pays_what_is_under_the_pointer_and_is_free_once_in_24_hours()
    {
        using var game = TestGame.AtPuzzleMenu();
        var expected = Wallet;
        // Back and Shop are tapped during the spin and must not leave the wheel, or Double would
        // not turn up.
        game.Tap("LuckyWheel").Tap("FreeSpin").Tap("Back").Tap("Shop").WaitUntil(() => game.CanTap("Double"));
        Assert.Equal($"+{UnderPointer(game).amount}", Offered(game));
        game.Tap("Double").WatchAd();
        // The prize and its doubling make two times the amount, kept as the base for the next
        // spin.
        Assert.Equal(expected = Plus(expected, UnderPointer(game), times: 2), Wallet);

        // Noted to show that a spin paid by an ad does not put off the next free one.
        var freeSpinAt = PrefInfo.GetLastSpinTime();
        game.Tap("AdSpin").WatchAd().WaitUntil(() => game.CanTap("NoThanks")).Tap("NoThanks").Wait(0.1f);
        Assert.Equal((Plus(expected, UnderPointer(game)), freeSpinAt, false), (Wallet, PrefInfo.GetLastSpinTime(), game.CanTap("FreeSpin")));
        game.MoveClock(TimeSpan.FromHours(24));
        Assert.True(game.Wait(0.1f).CanTap("FreeSpin"));
    }

    // Anywhere well inside: no pile of rests at the margin, and some in each half of the room that a lane leaves.
    [Fact]
    public void The_lucky_wheel_comes_to_rest_well_inside_a_lane_and_anywhere_there()
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Launch = new() { BuildMode = AdsState.UnlockAll } });
        var wheel = game.Tap("LuckyWheel").Tap("FreeSpin").Live<PrizeWheel>().Single();
        var rests = new List<float>();
        for (var spin = 0; spin < 12; spin++)
        {
            // A spin has ended when either button can be tapped: NoThanks where a prize can still
            // be doubled, otherwise AdSpin itself.
            game.WaitUntil(() => game.CanTap("NoThanks") || game.CanTap("AdSpin"));
            rests.Add(wheel.ToLine);
            if (game.CanTap("NoThanks")) game.Tap("NoThanks");
            game.Tap("AdSpin");
        }

        // A lane is 360 / count degrees wide, so its middle is 180 / count from the nearest line:
        // 22.5 with eight lanes. The 0.01 allows for rounding.
        var (least, most) = (SpinPanel.LineMargin - 0.01f, 180f / wheel.lanes.Count);
        Assert.All(rests, toLine => Assert.InRange(toLine, least, most));
        // One of the twelve rests may fall within half a degree of the margin by chance.
        Assert.True(rests.Count(toLine => toLine < least + 0.5f) <= 1, $"Rests pile up at the margin: {string.Join(", ", rests)}");
        Assert.Contains(rests, toLine => toLine < (least + most) / 2);
        Assert.Contains(rests, toLine => toLine > (least + most) / 2);
    }

    [Fact]
    public void The_hint_wheel_pays_what_is_under_the_pointer_through_midnight_and_attempts_to_leave()
    {
        // Any text other than today's stamp leaves the free spin open, even one that is no date.
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Profile = () => Prefs.SetString("LastSpin", "the day before") });
        var expected = Wallet;
        game.Tap("HintWheel").Tap("FreeSpin").Tap("Back").Tap("Shop").Wait(15.5f);
        Assert.Equal(expected = Plus(expected, UnderPointer(game)), Wallet);

        // The date changes while the wheel turns: the spin must still pay, and the new day brings
        // a free one.
        game.Tap("AdSpin").WatchAd().MoveClock(TimeSpan.FromDays(1));
        game.Wait(15.5f);
        Assert.Equal((Plus(expected, UnderPointer(game)), true), (Wallet, game.CanTap("FreeSpin")));
        game.Tap("Back").WaitFor<Home>();
    }

    [Fact]
    public void The_hint_wheel_draws_by_weights_rounded_up()
    {
        var random = new Random(1);
        var draws = Enumerable.Range(0, 10_100).Select(_ => PrizeTables.Current.DrawRow(random)).ToLookup(row => row);
        // The weights add up to 10,100, the number of draws, so each is also the expected count:
        // 100 allows 75 to 125, and 0 allows none.
        foreach (var (row, share) in ((int[])[0, 6500, 100, 1000, 2000, 500]).Index()) Assert.InRange(draws[row].Count(), share * 0.75, share * 1.25);
    }

    /// <summary>What the doubling button says that it adds.</summary>
    private static string Offered(TestGame game) => game.Live<DoubleButton>().Single().FindAll<Label>().Single(label => label.Text.StartsWith('+')).Text;

    /// <summary>The prize that the player sees at the top of the wheel.</summary>
    private static RewardData UnderPointer(TestGame game) => game.Live<SpinLane>().MinBy(lane => lane.Find<Label>()!.ScreenPosition.Y)!.Prize;

    /// <summary>
    /// Gold goes to the coins and any other currency to the hints; the wallet passed in is left as
    /// it is.
    /// </summary>
    private static (int Coins, int Hints) Plus((int Coins, int Hints) wallet, RewardData prize, int times = 1) =>
        prize.currency == RewardCurrency.Gold ? (wallet.Coins + times * prize.amount, wallet.Hints) : (wallet.Coins, wallet.Hints + times * prize.amount);
}
