/*
 * Covers the spin wheel from the arithmetic of a draw to a whole visit. The first tests build
 * small tables by hand and draw with a fixed seed, so their results repeat. The rest tap through
 * the spin panel and check three things against each other: the slots marked done in the stored
 * wheel, the tickets spent and the rewards gained. A spin marks its slot and takes its ticket
 * early, and the reward follows when the needle has stopped or the game is started again.
 */
using static Orbling.Game.TypeGiftDailyReward;

namespace Orbling.Tests.Rewards;

public sealed class WheelTests
{
    private static SlotData Stored(TicketType type = TicketType.Normal) => SpinController.Instance.GetSlotData(type);

    /// <summary>
    /// A won slot stays marked until the wheel is replaced, so this lists the wins since then.
    /// </summary>
    private static IEnumerable<SpinReward> Won(TicketType type = TicketType.Normal) =>
        Stored(type).data.Where(slot => slot.isDone).Select(slot => slot.reward);

    [Theory]
    [InlineData(50, 30, 20, 200 / 310.0)]
    [InlineData(0, 0, 0, 4 / 8.0)]
    public void Slots_are_picked_by_weight_and_a_won_one_never_again(float first, float second, float third, double shareOfFirst)
    {
        // Weight, group and number of slots. The weight counts for each slot: 4 × 50 + 3 × 30 + 1
        // × 20 = 310 once one slot of the third group is won, so the first group gets 200 of 310.
        // With all weights 0 the eight open slots are equally likely, which gives it 4 of 8.
        WheelData[] layout = [new(first, 0, 4), new(second, 1, 3), new(third, 2, 2)];
        var wheel = new SlotData([.. layout.SelectMany(entry => Enumerable.Range(0, entry.amount)
            .Select(_ => new SpinSlotData(new(Gold, 1), entry.rewardIndex)))]);
        // The last of the nine slots, in the third group, which must not be picked again.
        wheel.data[8].isDone = true;
        var random = new Random(1);

        var picks = Enumerable.Range(0, 20_000).Select(_ => wheel.GetRandomSlotIndex(layout, random)).ToList();

        Assert.Equal(Enumerable.Range(0, 8), picks.Distinct().Order());
        Assert.Equal(shareOfFirst, picks.Average(index => index < 4 ? 1 : 0), tolerance: 0.015);
    }

    [Fact]
    public void A_draw_of_one_from_a_group_follows_its_weights()
    {
        var (gold, gem, random) = (new SpinReward(Gold, 1), new SpinReward(Gem, 1), new Random(1));
        var group = new SpinRewardData([new(0, gold), new(5, gem)], equalPercent: false);

        // Weight 0 is never drawn, unless equalPercent sets the weights aside, as on the next
        // line. When all weights are 0 there is nothing to draw and the result is null.
        Assert.Equal([gem], Draws(group));
        Assert.Equal(2, Draws(group with { equalPercent = true }).Count);
        Assert.Null(Assert.Single(Draws(group with { data = [new(0, gold), new(0, gem)] })));

        // Equal rewards fall together in the set, so it holds the different outcomes of fifty
        // draws.
        HashSet<SpinReward?> Draws(SpinRewardData from) => [.. Enumerable.Range(0, 50).Select(_ => from.GetRandomReward(random))];
    }

    [Fact]
    public void The_needle_stops_on_the_slot_that_is_paid_and_a_second_tap_costs_nothing()
    {
        using var game = TestGame.WithTickets(normal: 0, vip: 3);
        game.Tap("Spin").Tap("Premium").Tap("SpinOnce");
        // Taken after the first tap, so that spin's ticket is already gone and a second one spent
        // would show as a loss.
        var holdings = new Holdings();
        // While the wheel turns, none of these three taps may spin, switch wheels or leave.
        game.Tap("SpinOnce").Tap("Standard").Tap("Back").WaitFor<SpinRewardPanel>();

        var slot = Stored(TicketType.Vip).data[NewSpinPanel.Instance.tutWheel.currentIndex];
        // The very first spin is led to a set group, whatever the weights say.
        Assert.Equal(SpinTables.Current.firstSpinID, slot.groupID);
        Assert.Equal([slot.reward], Won(TicketType.Vip));
        holdings.AssertGained(slot.reward);

        game.Tap("SpinAgain").Wait(1).TakeReward();
        Assert.True(Stored(TicketType.Vip).data[NewSpinPanel.Instance.tutWheel.currentIndex].isDone);
        // Both wins are counted from the same snapshot, with the one ticket that the second spin
        // cost.
        holdings.AssertGained([.. Won(TicketType.Vip), new(PremiumSpinTicket, -1)]);
        Assert.Equal(2, Prefs.GetInt("TotalTaskSpin"));
    }

    [Theory]
    [InlineData("SpinOnce", 1, false)]
    [InlineData("SpinTen", 10, false)]
    [InlineData("SpinTen", 10, true)]
    public void Quitting_or_crashing_in_mid_spin_pays_once(string button, int spins, bool killed)
    {
        using var game = TestGame.WithTickets(normal: 10);
        game.Tap("Spin");
        var holdings = new Holdings();
        game.Tap(button).Wait(1);
        // Puts the state in mid spin on disk, so that a killed game has it to come back to.
        Prefs.Save();
        // The first restart pays what was still owed; the second shows that it is not paid again.
        game.Restart(killed: killed).Restart();

        Assert.Equal((spins, spins), (Won().Count(), Prefs.GetInt("SpinTime_Normal")));
        holdings.AssertGained([.. Won(), new(StandardSpinTicket, -spins)]);
    }

    [Fact]
    public void Ten_spins_earn_two_milestones_and_no_third()
    {
        using var game = TestGame.WithTickets(normal: 25);
        game.Tap("Spin").Tap("SpinTen").WaitFor<SpinRewardPanel>().Wait(5);
        Assert.False(game.CanTap("SpinAgain"));
        game.Tap("Ok");
        var holdings = new Holdings();

        // Ten spins at five a milestone reach two of them. The attempts on the next line go for a
        // third and must gain nothing.
        game.Tap("ClaimMilestone").TakeReward().Tap("Milestone").TakeReward();
        game.Poke("ClaimMilestone").Tap("Milestone").Poke("SpinTen");

        holdings.AssertGained(SpinTables.Current.wheels[TicketType.Normal].milestones.rewardMilestone[..2]);
        game.Tap("Refresh").WatchAd();
        Assert.Empty(Won());
        // Refreshing clears the won slots but not the spins counted towards milestones.
        Assert.Equal(10, Prefs.GetInt("SpinTime_Normal"));
    }

    [Fact]
    public void The_milestone_bar_counts_no_further_than_its_end_and_the_rest_shows_on_the_next_stage()
    {
        using var game = TestGame.WithTickets(normal: 25);
        game.Tap("Spin").Tap("SpinTen").WaitFor<SpinRewardPanel>().Wait(5).Tap("Ok");
        game.Tap("SpinOnce").WaitFor<SpinRewardPanel>().Wait(2).Tap("Ok");
        // Start, count and end of the stage. Eleven spins read 5 on the stage from 0 to 5, 10 on
        // the next, and 11 on the one from 10 to 15.
        Assert.Equal(["0", "5", "5"], BarNumbers());

        game.Tap("ClaimMilestone").TakeReward();
        Assert.Equal(["5", "10", "10"], BarNumbers());
        game.Tap("ClaimMilestone").TakeReward();
        Assert.Equal(["10", "11", "15"], BarNumbers());

        // Leaves out labels with other text, keeping those made of digits alone.
        string[] BarNumbers() => [.. game.Live<SpinMilestoneBar>().Single().FindAll<Label>().Select(label => label.Text).Where(text => text.All(char.IsAsciiDigit))];
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 102)]
    [InlineData(3, false, 7)]
    [InlineData(3, true, 107)]
    [InlineData(4, true, 7)]
    public void Every_second_milestone_has_the_bonus(int stage, bool endlessToo, int amount)
    {
        // Stage 1 is the second: 2 + 100 = 102. Stage 3 is past the list and takes the endless 7,
        // with the bonus only if endlessToo is set: 107. Stage 4 is the fifth, so it gets no bonus
        // either way.
        var table = new SpinRewardMilstone(5, [new(Gem, 1), new(Gem, 2)], 2, new(Gem, 100), endlessToo, [new(Gem, 7)]);
        Assert.Equal(amount, table.GetSpinRewardAtMilstone(stage, new Random(1)).amount);
    }

    [Fact]
    public void Without_tickets_only_the_standard_wheel_spins_for_an_ad_until_some_are_bought()
    {
        using var game = TestGame.WithTickets(normal: 0);
        game.Tap("Spin").Tap("Premium").Poke("SpinOnce");
        // The premium wheel neither spins nor offers an ad.
        Assert.False(NewSpinPanel.Instance.isSpinning || game.Wait(0.2f).IsAdOpen);

        game.Tap("Standard").Tap("SpinOnce").WatchAd().TakeReward();
        Assert.Single(Won());

        // With tickets bought, the same button spins at once and no ad is watched.
        game.Tap("TicketsNormal").Tap("BuyTickets1").Tap("Close").Tap("SpinOnce");
        Assert.True(NewSpinPanel.Instance.isSpinning);
    }

    [Fact]
    public void A_new_day_brings_new_wheels_and_a_ticket_unless_the_last_is_unused()
    {
        using var game = TestGame.WithTickets(normal: 0);
        var tickets = () => Prefs.GetInt("Storage_Normal");
        // A restart on the same day brings no ticket.
        game.Restart();
        Assert.Equal(0, tickets());

        // Three days away bring one ticket, not three, and as it is unused the next day adds none.
        game.Restart(TimeSpan.FromDays(3)).Restart(TimeSpan.FromDays(1));
        Assert.Equal(1, tickets());

        game.Tap("Spin").Tap("SpinOnce").TakeReward();
        var holdings = new Holdings();
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal(1, holdings.Gained(StandardSpinTicket));
        Assert.Empty(Won());
    }

    [Fact]
    public void The_tutorial_gives_a_ticket_and_lets_nothing_else_be_tapped_until_it_is_spent()
    {
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Prefs.Delete("ShowTutSpin") });
        game.Wait(1);
        // The lesson holds the hub and later the panel, where Back is blocked too, so the player
        // cannot leave with the ticket unspent.
        Assert.False(game.CanTap("Shop"));
        game.Tap("Spin").WaitUntil(() => NewSpinPanel.Instance.tutHand.IsLive);
        Assert.False(game.CanTap("Back"));
        Assert.Equal(1, Prefs.GetInt("Storage_Normal"));

        game.Tap("SpinOnce").TakeReward().Tap("Back").Wait(2).Tap("Shop");
        Assert.True(SpinController.Instance.IsOpenSpin && TutorialController.Instance.IsReady);
    }
}
