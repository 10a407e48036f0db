/*
 * Displays a hint either as text beside a rocking bulb or as a picture in the same frame. Both
 * public SetUp overloads lead to the private one, which switches the widgets and then pauses the
 * game through the base class.
 */
namespace Orbling.Game;

/// <summary>Shows a level's hint, in words or as a picture.</summary>
public sealed class HintPanel : PausingPanel<HintPanel>
{
    private readonly Label messageText = Kit.Body().Sized(480, 130);
    private readonly Image hintImg = new();
    private readonly Image bulb = new("icons/hint");

    public void SetUp(string message, bool overrideBack = false) => SetUp(message, null, overrideBack);

    /// <summary>
    /// The empty message clears words left by an earlier hint.
    /// </summary>
    public void SetUp(Picture hintSprite, bool overrideBack = false) => SetUp("", hintSprite, overrideBack);

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/PuzzleMenu/Hint"), onClose: Close,
            Column(gap: 20,
                Kit.Showcase(Stack(bulb.Sized(170).With(Motion.Rock()), hintImg.Fill())).Sized(480, 300),
                messageText,
                Kit.Button(Tone.Green, "/Common/Ok", Close).Named("Ok")),
            Tone.Gold);

    private void SetUp(string message, Picture? picture, bool overrideBack)
    {
        (messageText.Text, hintImg.Picture) = (message, picture);
        // Bulb and text share one condition, opposite to the picture's, so a reused popup never
        // mixes both forms.
        messageText.IsActive = bulb.IsActive = picture is null;
        hintImg.IsActive = picture is not null;
        PauseAndShow(overrideBack);
    }
}
