/*
 * Fills in a notice and shows it, holding GameController.canTap at false from SetUp until Close.
 */
namespace Orbling.Game;

/// <summary>Tells the player something and waits for a nod.</summary>
public sealed class MessagePanel : Panel<MessagePanel>
{
    private readonly Label titleText = Kit.Title(), messageText = Kit.Body();

    protected override PanelDepth Depth => PanelDepth.Notice;

    public void SetUp(string message, string title = "", bool overrideBack = false)
    {
        messageText.Says(message);
        // An empty title, the default, gives the localized notice heading.
        if (title == "") titleText.Localize("/Popup/Notice");
        else titleText.Says(title);
        this.overrideBack = overrideBack;
        Show();
        GameController.Instance.canTap = false;
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    /// <summary>
    /// The popup's own close and the Ok button both come here, so taps are given back whichever is
    /// used. Hiding the panel by a way round this method would leave canTap false.
    /// </summary>
    public override void Close()
    {
        GameController.Instance.canTap = true;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Hide();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Popup(titleText, onClose: Close,
            Column(gap: 24,
                Kit.Remark(Kit.Figure(animation: "idle1"), messageText),
                Kit.Button(Tone.Green, "/Common/Ok", Close).Named("Ok")));
}
