namespace Orbling.Game;

/// <summary>Says that there is no connection, and holds the game meanwhile.</summary>
public sealed class UINoInternetPanel : Panel<UINoInternetPanel>
{
    private readonly Label messText = Kit.Body(), btnText = Kit.Caption();
    private readonly Button btn;
    private float? scaleBefore;

    public UINoInternetPanel() => btn = Kit.Button(Tone.Green, btnText, OnClickClose).Named("Ok");

    protected override PanelDepth Depth => PanelDepth.Notice;

    /// <param name="waitForInternet">It cannot be closed until the connection is back.</param>
    public void SetUp(bool waitForInternet)
    {
        // The plain notice must not open the way out of one that is still waiting.
        if (IsOpen && !btn.Interactable) return;
        messText.Localize(waitForInternet ? "/Popup/RequestInternet" : "/Popup/NoInternetMess");
        btnText.Localize(waitForInternet ? "/Popup/Accept" : "/Common/Ok");
        btn.Interactable = !waitForInternet;
        if (waitForInternet) InternetController.Instance.WaitUntilHasInternet(() => btn.Interactable = true);
        Show();

        // A ranked opponent does not wait.
        if (GameManager.Instance.isPVP && GameUI.Instance.IsLive) return;
        scaleBefore ??= Time.Scale;
        Time.Scale = 0;
    }

    public void OnClickClose()
    {
        if (!IsOpen) return;
        if (SoundController.Instance.IsEnable) SoundManager.Instance.PlaySFX(SFX.clickSFX);
        Close();
    }

    public override void Deactive()
    {
        if (Time.Scale == 0 && scaleBefore is { } scale) Time.Scale = scale;
        scaleBefore = null;
        base.Deactive();
    }

    // Whatever sets the game running behind the popup, as a closing ad does, only decides how it will go on afterwards.
    protected override void LateUpdate()
    {
        if (scaleBefore is not null && Time.Scale != 0) (scaleBefore, Time.Scale) = (Time.Scale, 0);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Popup/NoInternet"), onClose: null,
            Column(gap: 24,
                Kit.Remark(Kit.Figure(animation: "lose").With(Kit.Icon("icons/offline", 76).Pin(Anchor.TopRight, -6, 6).With(Motion.Rock())), messText),
                btn),
            Tone.Red);
}
