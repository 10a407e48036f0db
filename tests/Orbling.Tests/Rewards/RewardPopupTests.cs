/*
 * Reaches two reward popups by their real routes, the tax after eight hours away and the daily
 * gift a day later, and reads the amounts off their visible cells.
 */
namespace Orbling.Tests.Rewards;

public sealed class RewardPopupTests
{
    /// <summary>Every popup that shows what was just granted writes its amounts the same way, as a gain.</summary>
    [Theory]
    [InlineData("tax")]
    [InlineData("daily gift")]
    public void A_granted_amount_is_written_as_a_gain(string source)
    {
        using var game = TestGame.AtHome();
        if (source == "tax") game.Restart(away: TimeSpan.FromHours(8)).Tap("Tax").Tap("ClaimTax").WaitFor<SpinRewardPanel>().Wait(1);
        else game.Restart(TimeSpan.FromDays(1)).Tap("Daily").Tap("Claim").WaitFor<PopUpShowGift>().Wait(0.3f);
        Panel popup = source == "tax" ? SpinRewardPanel.Instance : PopUpShowGift.Instance;

        var amounts = popup.FindAll<RewardCell>().Where(cell => cell.IsLive).Select(cell => cell.Find<Label>()!.Text).ToList();
        // The check below passes on an empty list, so this makes sure there was something to read.
        Assert.NotEmpty(amounts);
        Assert.All(amounts, amount => Assert.Matches(@"^\+\d", amount));
    }
}
