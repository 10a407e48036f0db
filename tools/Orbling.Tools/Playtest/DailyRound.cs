/*
 * Walks through the game's free rewards in one round, started by Collect. Each step first asks the
 * game whether there is something to take and otherwise opens no screen; then it opens its panel
 * through the navigator and mostly leaves the tapping to TakeAll.
 */
namespace Orbling.Tools;

/// <summary>Collects what the game gives away without an ad: the calendar, tax, quests and spins.</summary>
internal sealed class DailyRound(TestGame game, Navigator navigator)
{
    private readonly Hands hands = new(game);

    public void Collect()
    {
        OpenCalendar();
        CollectTax();
        ClaimQuests();
        SpinWheels();
        navigator.GoHome();
    }

    private void OpenCalendar()
    {
        if (!DailyCalendar.Unlocked || DailyCalendar.IsClaimed(DailyCalendar.GetSumDay())) return;
        navigator.Open<DailyRewardUI>("Daily");
        game.Wait(1);
        TakeAll(DailyRewardUI.Instance, "Claim");
        game.Wait(1);
        // This comes after the claim, so that a present due on the day just claimed is included.
        foreach (var stage in DataDailyReward.stageRewards.Where(stage => stage.day <= DailyCalendar.DayClaimed()))
        {
            TakeAll(DailyRewardUI.Instance, $"Present{stage.day}");
        }
    }

    private void CollectTax()
    {
        if (!OffineTax.Instance.isFull) return;
        navigator.Open<BattleLogUI>("Tax");
        game.Tap("ClaimTax");
    }

    private void ClaimQuests()
    {
        if (!DailyTaskManager.Unlocked || !DailyTaskManager.Instance.HasUnclaimtask()) return;
        navigator.Open<DailyMissionPanel>("Quests");
        TakeAll(DailyMissionPanel.Instance, "Claim", "ClaimBig");
    }

    private void SpinWheels()
    {
        var wheel = NewSpinPanel.Instance;
        foreach (var (ticket, tab) in new[] { (TicketType.Normal, "Standard"), (TicketType.Vip, "Premium") })
        {
            // A wheel without a ticket is passed over, so spinning never starts on a wheel whose
            // tickets are at zero.
            if (!SpinController.Instance.IsOpenSpin || SpinController.Instance.GetTicket(ticket) == 0) continue;
            navigator.Open<NewSpinPanel>("Spin");
            hands.TryTap(tab);
            while (wheel.CanPay(1))
            {
                // The result is known only once the wheel stands still, so the wait comes before
                // going back to the panel and claiming milestones.
                game.Tap("SpinOnce").WaitUntil(() => !wheel.isSpinning);
                navigator.ReturnTo(wheel);
                TakeAll(wheel, "ClaimMilestone");
            }
        }
    }

    /// <summary>
    /// Taps until none of the buttons can be tapped, going back to the screen after each tap
    /// because a claim may open something over it.
    /// </summary>
    private void TakeAll(Panel screen, params string[] buttons)
    {
        while (hands.TryTap(buttons)) navigator.ReturnTo(screen);
    }
}
