/*
 * Writes the reward and closes the tap gate in SetUp, then waits for one of two buttons. Home and
 * Next both go through Leave, which starts the popup's exit and reopens the gate before it hands
 * over to the game controller.
 */
namespace Orbling.Game;

/// <summary>Cheers a solved puzzle, shows what it paid and offers the next one.</summary>
public sealed class PuzzleWinPanel : Panel<PuzzleWinPanel>
{
    private readonly Label coins = Kit.Title();
    private readonly Image[] stars = [Kit.Icon("icons/star", 84), Kit.Icon("icons/star", 110), Kit.Icon("icons/star", 84)];

    /// <summary>
    /// A reward of 250 reads +250, yet the flying coins are asked for with 10 at most.
    /// </summary>
    public void SetUp(int earnedCoin)
    {
        coins.Says($"+{earnedCoin}");
        Show();
        GameController.Instance.canTap = false;
        // The stars start 0, 0.1 and 0.2 seconds in, on unscaled time.
        foreach (var (index, star) in stars.Index()) star.Scaled(0).ScaleTo(1, 0.25f).Eased(Ease.OutBack).Delayed(0.1f * index).Unscaled();

        // Once the popup has opened, its counter is where the coins can find it.
        AfterReal(0.3f, () => AttractorEffect.Instance.Setup(Math.Min(earnedCoin, 10), default, FlyKind.Coin));
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Puzzle/Solved"), onClose: null,
            Column(gap: 18,
                Row(gap: 6, stars),
                Kit.Showcase(Kit.Figure(animation: "win")).Sized(400, 220),
                Row(gap: 10, Kit.Icon("icons/coin", 56), coins, Space(24), Kit.Counter(Currency.Coin)),
                Row(gap: 16,
                    Kit.IconButton(Tone.Blue, "icons/home", () => Leave(GameController.Instance.Close)).Sized(68).Named("Home"),
                    Kit.Button(Tone.Gold, "/Puzzle/Next", () => Leave(GameController.Instance.Advance)).Wide(316).Named("Next"))),
            Tone.Green);

    /// <summary>
    /// The gate opens before the action runs, so a value that the action gives it stands.
    /// </summary>
    private void Leave(Action to)
    {
        SoundManager.Instance.PlaySFX(SFX.clickSFX);
        Close();
        GameController.Instance.canTap = true;
        to();
    }
}
