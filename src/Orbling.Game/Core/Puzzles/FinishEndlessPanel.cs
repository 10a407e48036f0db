/*
 * Puts the caller's message, as given, into a popup whose own close and Ok button both call the
 * inherited Close.
 */
namespace Orbling.Game;

/// <summary>Congratulates the player on reaching the end of a puzzle mode.</summary>
public sealed class FinishEndlessPanel : Panel<FinishEndlessPanel>
{
    private readonly Label messageText = Kit.Body();

    public void SetUp(string message)
    {
        // Set before Show, so the popup opens with this message and not the previous one.
        messageText.Text = message;
        Show();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Puzzle/Solved"), onClose: Close,
            Column(gap: 24,
                Kit.Remark(Kit.Figure(animation: "win"), messageText),
                Kit.Button(Tone.Green, "/Common/Ok", Close).Named("Ok")),
            Tone.Green);
}
