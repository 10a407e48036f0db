namespace Orbling.Game;

/// <summary>A unit on offer: its figure, what it is good at, and the ways to get it. One showing gives it away once at most.</summary>
internal sealed class UnitOffer : Flex
{
    private readonly FigureView figure = Kit.Figure();
    private readonly Label name = Kit.Heading(), cost = Kit.Caption();
    private readonly DescriptionLines lines = new();
    private readonly Widget freeBtnGroup, coinBtnGroup, hand = Kit.Hand();
    private readonly Action onUnlocked;

    /// <param name="onUnlocked">Called once the unit is the player's.</param>
    /// <param name="onPicture">A control that sits at the foot of the picture.</param>
    public UnitOffer(Action onUnlocked, Widget? onPicture = null) : base(vertical: true, gap: 22)
    {
        this.onUnlocked = onUnlocked;
        freeBtnGroup = Kit.Button(Tone.Gold, "/NewUnit/Free", Unlock).Named("UnlockFree").Wide(340).With(hand.Pin(Anchor.Right, -16, 38));
        coinBtnGroup = Row(gap: 18,
            ArmyKit.BuyButton("/Upgrade/Unlock", cost, UnlockWithCoin).Named("UnlockWithCoin").Wide(340).Commits(),
            Kit.AdButton(Kit.Caption("/NewUnit/WatchAd"), UnlockAds).Named("UnlockWithAd").Wide(340));
        this.With(
            Row(gap: 24,
                Kit.Showcase(figure).Sized(270).With(onPicture?.Pin(Anchor.Bottom, y: -10)),
                Column(gap: 8, name.Flush().Sized(440, 48), lines.Wide(440))),
            Stack(freeBtnGroup, coinBtnGroup));
    }

    public UnitKind Unit { get; private set; }

    /// <summary>The unit can still be taken.</summary>
    public bool canClick { get; set; }

    public void Show(UnitKind unit)
    {
        (Unit, canClick) = (unit, true);
        unit.MakeUnlockable();
        figure.Portray(unit);
        name.Localize(unit.NameId);
        lines.Show(unit);
        cost.Says($"{unit.UnlockPrice.Charge}");
        (freeBtnGroup.IsActive, coinBtnGroup.IsActive, hand.IsActive) = (unit.IsGift, !unit.IsGift, true);
    }

    private void Unlock()
    {
        if (!canClick) return;
        canClick = hand.IsActive = false;
        Unit.Unlock();
        figure.Rig.Play("win", loop: true);
        SoundController.Instance.PlaySoundEffect(SFX_2.UnlockUnit);
        onUnlocked();
    }

    private void UnlockWithCoin()
    {
        if (canClick && Unit.UnlockPrice.TryPay()) Unlock();
    }

    private void UnlockAds()
    {
        if (canClick) GameManager.Instance.ShowRewardAds(Unlock);
    }
}
