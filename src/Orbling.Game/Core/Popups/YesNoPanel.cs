/*
 * Keeps the action given to Setup and runs it only from Yes, while No and the popup's own close
 * just hide the panel.
 */
namespace Orbling.Game;

/// <summary>Asks before an action that cannot be undone.</summary>
public sealed class YesNoPanel : Panel<YesNoPanel>
{
    private readonly Label title = Kit.Title(), content = Kit.Body(), yesTxt = Kit.Caption();
    private Action? task;

    protected override PanelDepth Depth => PanelDepth.Notice;

    public void Setup(string content, Action task, string title = "", string? yesText = null)
    {
        Show();
        // Replaces the action of an earlier question, so Yes runs the latest one.
        this.task = task;
        this.content.Says(content);
        if (title == "") this.title.Localize("/Popup/Notice");
        else this.title.Says(title);
        // Null and empty alike give the default label.
        if (string.IsNullOrEmpty(yesText)) yesTxt.Localize("/Popup/Leave");
        else yesTxt.Says(yesText);
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public void Yes()
    {
        // Hiding comes before the action, so an action that asks another question through this
        // panel does not have it hidden again straight away.
        No();
        MasterControl.Instance.ShowInterstitialAd();
        // Invoked as soon as the ad call returns; no callback from the ad is awaited.
        task?.Invoke();
    }

    public void No()
    {
        Hide();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Popup(title, onClose: No,
            Column(gap: 24,
                Kit.Remark(Kit.Figure(animation: "shocked"), content),
                Row(gap: 16,
                    Kit.Button(Tone.Red, yesTxt, Yes).Named("Yes"),
                    Kit.Button(Tone.Blue, "/Popup/Stay", No).Named("No"))));
}
