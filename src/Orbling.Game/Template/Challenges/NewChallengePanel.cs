/*
 * Presents an untried challenge with its level count and the hint balance, and starts it from a
 * single button.
 */
namespace Orbling.Game;

/// <summary>Introduces a challenge that the player has not tried yet.</summary>
public sealed class NewChallengePanel : ChallengePopup<NewChallengePanel>
{
    private readonly Label lvText = Kit.Entry();
    private GameMode currentMode;

    public void SetUp(Challenge challenge)
    {
        // Stored before the popup is shown, because the play button reads this field when clicked.
        currentMode = challenge.mode;
        lvText.Localize("/Challenge/Count", currentMode.LevelCount());
        Celebrate(challenge, "idle4");
    }

    /// <summary>
    /// Left empty, so the inherited back handling does not run for this popup.
    /// </summary>
    public override void OnBack() { }

    protected override Widget Build() =>
        Frame("/Challenge/New",
            Row(gap: 20, Kit.Well(lvText).Sized(240, 48), Kit.Counter(Currency.Hint)),
            PuzzleKit.MainButton(Tone.Gold, "icons/play", Kit.Title("/Challenge/PlayNow"), () => Play(currentMode)).Wide(480).Named("PlayNow"));
}
