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
        this.task = task;
        this.content.Text = content;
        this.title.Text = title == "" ? Localization.Text("/Popup/Notice") : title;
        yesTxt.Text = string.IsNullOrEmpty(yesText) ? Localization.Text("/Popup/Leave") : yesText;
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public void Yes()
    {
        No();
        MasterControl.Instance.ShowInterstitialAd();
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
