namespace Orbling.Game;

/// <summary>Offers an unlockable unit. In a battle it is what ends the pause, so it keeps real time.</summary>
public sealed class UnlockUnitPanel : Panel<UnlockUnitPanel>
{
    private const float LaterDelay = 2, CheerSeconds = 2;

    private readonly Label tittle = Kit.Title();
    private readonly UnitOffer offer;
    private readonly Button laterBtn;

    /// <summary>Keeps the room for "Later" inside the popup, so that the popup does not grow when the button comes.</summary>
    private readonly Widget laterSlot;
    private SpawnUnitButton? saveBtn;

    public UnlockUnitPanel()
    {
        offer = new UnitOffer(Unlock);
        laterBtn = Kit.Button(Tone.Blue, "/NewUnit/Later", LaterBtn).Named("Later");
        laterSlot = Stack(laterBtn.Sized(200, 58).Pin(Anchor.Center)).Sized(200, 58);
    }

    private static bool IsInBattle => GameUI.Instance.IsLive;

    /// <param name="button">The battle's card that was clicked, if any.</param>
    /// <returns>Whether it opened; only then may a battle pause for it.</returns>
    public bool Setup(int unitId, SpawnUnitButton? button = null)
    {
        var unit = new UnitKind(unitId);
        if (unit.IsOwned || PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) == 1) return false;

        (saveBtn, laterBtn.IsActive, laterSlot.IsActive) = (button, false, !unit.IsGift);
        offer.Show(unit);
        tittle.Localize(() => $"{Localization.Text(unit.NameId)} {Localization.Text("/NewUnit/Ready")}");
        PrefInfo.SetNewItemPopup(unitId);
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        StopRoutines();
        Show();
        if (!unit.IsGift) AfterReal(LaterDelay, () => laterBtn.IsActive = true);
        return true;
    }

    public override void OnBack() => LaterBtn();

    protected override Widget Build() => Kit.Popup(tittle, onClose: null, Column(gap: 14, offer, laterSlot), Tone.Green);

    protected override void PostInit() => tittle.FindAbove<Box>()!.Wide(540);

    private static void ResumeBattle()
    {
        GameManager.Instance.InvokeAllUnitContinue();
        GameUI.Instance.ContinueGame();
    }

    private void Unlock()
    {
        StopRoutines();
        laterBtn.IsActive = false;
        if (!IsInBattle)
        {
            PreviewNewBallUI.Instance.Setup(offer.Unit.Id);
            Hide();
            if (LineUpUI.Instance.IsLive) LineUpUI.Instance.selectLineUp.ResetChoosinUnit();
            return;
        }

        ResumeBattle();
        if (saveBtn is not null) GameUI.Instance.ReapplyUI(saveBtn);
        AfterReal(CheerSeconds, () =>
        {
            Hide();
            GameController.Instance.canTap = true;
            SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        });
    }

    private void LaterBtn()
    {
        Hide();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        if (IsInBattle) ResumeBattle();
    }
}
