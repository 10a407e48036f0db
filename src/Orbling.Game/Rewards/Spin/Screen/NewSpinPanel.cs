/*
 * Lays out the wheel screen and keeps its controls in step with the tickets and slots left. SetUp
 * and the tabs go through ChangeTab, which sets currentType and passes the stored wheel to
 * ShowWheel; that fills dataSlots, redraws the wheel and refreshes the buttons. A refresh ad ends
 * in Refresh, which swaps in a new wheel. The click handlers do nothing while canClick is false,
 * as it is during a spin and after leaving.
 */
namespace Orbling.Game;

/// <summary>The screen of the two prize wheels.</summary>
public sealed partial class NewSpinPanel : Panel<NewSpinPanel>
{
    private const float SideWidth = 320, EntranceSeconds = 0.4f;

    private readonly Box vipBG = Kit.Backdrop(Tone.Violet);
    private readonly Image adsIcon = Kit.Icon("icons/ad", 44), ticket1 = Kit.Icon(null, 50), ticket2 = Kit.Icon(null, 42);
    private readonly Label multiSpinText = Kit.Caption();
    private readonly Motion spinPulse = Motion.Pulse(0.05f, 0.8f), refreshPulse = Motion.Pulse(0.1f, 0.7f);
    private readonly Tabs tabs;
    private readonly SpinMilestoneBar milestones;
    private readonly Button claim, btnX10, refreshBtn;
    private readonly Widget unlockPanel;

    public NewSpinPanel()
    {
        tabs = new Tabs(OnClickTab, [Kit.Caption("/Spin/Standard").Named("Standard"), Kit.Caption("/Spin/Premium").Named("Premium")]);
        // The bar gets a function, not a value, because canClick changes with every spin and the
        // bar has to read it at the time of a tap.
        milestones = new SpinMilestoneBar(() => canClick);
        claim = Kit.Button(Tone.Gold, Row(gap: 10, adsIcon, ticket1, Kit.Title("/Spin/SpiNormalnText")), OnClickSpin)
            .Named("SpinOnce");
        btnX10 = Kit.Button(Tone.Green, Row(gap: 10, ticket2, multiSpinText), OnClickSpinx10).Named("SpinTen");
        refreshBtn = Kit.Button(Tone.Blue, "icons/ad", Kit.Caption("/Spin/Refresh"), OnClickRefresh).Named("Refresh");
        normalSpinBtn = Stack(claim.Sized(SideWidth - 16, 92).With(spinPulse), tutHand);
        unlockPanel = Row(gap: 8, CheatButton(1), CheatButton(10));
    }

    public WheelView tutWheel { get; } = new();
    public AnimSpinCtrl spinCtrl { get; } = new();
    public Widget normalSpinBtn { get; }
    public Image tutHand { get; } = Kit.Hand().Hidden();

    protected override PanelDepth Depth => PanelDepth.Page;

    private static int multiTimeSpin => SpinTables.Current.multiTimeSpin;

    /// <summary>Opens on the standard wheel.</summary>
    public void SetUp()
    {
        if (InvadedReportUI.Instance.IsOpen) InvadedReportUI.Instance.Close();
        // The buttons that add tickets for nothing show only in the UnlockAll state.
        unlockPanel.IsActive = MasterControl.Instance.adsState == AdsState.UnlockAll;
        Show();
        ChangeTab(TicketType.Normal);
        SoundController.Instance.PlaySoundEffect2(SFX_2.WheelShow);
        normalSpinBtn.PopUp(EntranceSeconds);
        MasterControl.Instance.HideBanner();
    }

    public override void OnBack() => OnClickBack();

    public override void Close()
    {
        base.Close();
        // The spin button shrinks away here, and the PopUp in SetUp brings it back at the next
        // opening.
        normalSpinBtn.PopAway(EntranceSeconds);
    }

    public override void Deactive()
    {
        base.Deactive();
        MasterControl.Instance.ShowBanner();
    }

    protected override Widget Build()
    {
        var page = Kit.Page(Tone.Blue, Kit.Title("/Spin/Title"), Kit.BackButton(OnClickBack),
            Row(gap: 12,
                Column(gap: 12, Spacer(), spinCtrl, FreeTicketClock()).Wide(SideWidth - 20).FillHeight(),
                tutWheel,
                Column(gap: 16,
                    tabs.Wide(SideWidth),
                    Space(56),
                    milestones,
                    normalSpinBtn.Sized(SideWidth, 100),
                    btnX10.Wide(SideWidth - 16),
                    refreshBtn.Wide(SideWidth - 16).With(refreshPulse)).Wide(SideWidth)),
            unlockPanel, new TicketPanel(TicketType.Normal), new TicketPanel(TicketType.Vip));
        // Two tabs and the gap between them fill the column: with a gap of 10, each would be (320
        // - 10) / 2 = 155 wide.
        foreach (var tab in tabs.Buttons) tab.Wide((SideWidth - tabs.Gap) / 2);
        page.Add(vipBG).SiblingIndex = 1;
        return page;
    }

    /// <summary>
    /// The handler stays subscribed while the panel is closed, hence the IsLive test. During a spin
    /// it does nothing, and Settle refreshes the buttons at the end.
    /// </summary>
    protected override void PostInit() => SpinController.Instance.updateAc += () =>
    {
        if (IsLive && !isSpinning) CheckButton();
    };

    private static Box FreeTicketClock() => Kit.Pill(Kit.SmallCaption().Sized(260, 30).With(
        new LiveText(() => $"{Localization.Text("/Spin/FreeTicket")} {TimeLeft.Digits(TimeLeft.ToMidnight)}")));

    /// <summary>
    /// The tickets go to the wheel on screen at the time of the tap, since currentType is read
    /// inside the handler.
    /// </summary>
    private Button CheatButton(int tickets) =>
        Kit.Button(Tone.Grey, Kit.Caption().Says($"+{tickets}"), () => SpinController.Instance.AddTicket(currentType, tickets))
            .Sized(84, 52);

    private void OnClickTab(int tab)
    {
        // Puts the highlight back on the current wheel, so that a refused tap leaves the tabs true
        // to currentType; ChangeTab moves it if the tap is accepted. The values of TicketType
        // double as tab indexes.
        tabs.Selected = (int)currentType;
        if (!canClick) return;
        ChangeTab((TicketType)tab);
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick, 0.5f);
    }

    private void ChangeTab(TicketType type)
    {
        (currentType, tabs.Selected, canClick) = (type, (int)type, true);
        vipBG.IsActive = type == TicketType.Vip;
        ticket1.Picture = ticket2.Picture = type.Icon();
        milestones.SetProgress(type);
        ShowWheel(SpinController.Instance.GetSlotData(type));
    }

    private void ShowWheel(SlotData wheel)
    {
        dataSlots = wheel;
        tutWheel.SetUpAllSlot(currentType, wheel, setUnchoose: true);
        // The old bubble must close before CheckRewardLeft, which may open the countdown that is
        // meant to stay.
        spinCtrl.ClosePopMess();
        CheckButton();
        CheckRewardLeft();
    }

    // Only the standard wheel takes an ad in place of a ticket.
    private void CheckButton()
    {
        // With no tickets and 5 slots left, the standard wheel offers an ad and the button stays
        // live. With no slots left, or on the premium wheel without tickets, the ticket icon shows
        // and the button is disabled.
        adsIcon.IsActive = currentType == TicketType.Normal && isReadyToSpin && !CanPay(1);
        ticket1.IsActive = !adsIcon.IsActive;
        spinPulse.Enabled = claim.Interactable = adsIcon.IsActive || CanPay(1);
        btnX10.Interactable = CanPay(multiTimeSpin);
        // The count is put in by replacing each "1" in the translated text, so "Spin x1" would
        // become "Spin x10" for a count of 10; a translation without that digit would show no
        // count.
        multiSpinText.Localize(() => Localization.Text("/Spin/SpiNormalnText").Replace("1", $"{multiTimeSpin}"));
    }

    private void CheckRewardLeft()
    {
        // An empty wheel makes the refresh button pulse and the host count down to midnight. With
        // slots left, the button just swells once.
        refreshPulse.Enabled = !isReadyToSpin;
        if (isReadyToSpin) refreshBtn.Swell(1.1f, 0.1f);
        else spinCtrl.ShowCountTime(currentType);
    }

    private void OnClickRefresh()
    {
        if (!canClick) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        // The type is fixed before the ad, so the wheel that was on screen at the tap is the one
        // renewed, even if the tab changes meanwhile.
        var type = currentType;
        var eventName = type == TicketType.Vip ? "Ads_Rewarded_SpinPrem_Refresh" : "Ads_Rewarded_SpinStan_Refresh";
        RewardedAd.Watch(() => Refresh(type), eventName);
    }

    private void Refresh(TicketType type)
    {
        // A running spin is paid before its wheel is replaced.
        Settle();
        var wheel = SpinController.Instance.CreatNewWheelData(type);
        // A wheel that is not on screen has still been stored, and ChangeTab will load it when its
        // tab is opened.
        if (type == currentType) ShowWheel(wheel);
    }

    private void OnClickBack()
    {
        if (!canClick) return;
        // Blocks a second tap while the panel closes; the ChangeTab in SetUp lifts the block.
        canClick = false;
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
        Close();
        ChoosingComponentUI.Instance.Setup();
    }
}
