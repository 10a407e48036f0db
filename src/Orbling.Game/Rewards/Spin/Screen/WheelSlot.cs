namespace Orbling.Game;

/// <summary>One wedge of the wheel. It covers the whole wheel, so turning it puts the wedge in its place.</summary>
public sealed class WheelSlot : Widget
{
    private const float WedgeOffset = -128, PrizeOffset = -186, FadePerStepSecond = 10, ChosenSeconds = 4;

    private readonly Image chooseFrame = Wedge("rewards/wedge-light"), doneFrame = Wedge("rewards/wedge-won");
    private readonly Image icon = Kit.Icon(null, 68), doneTag = Kit.Icon("icons/check", 52);
    private readonly Label amountTxt = Kit.SmallCaption().Sized(84, 24);
    private readonly Widget prize;

    /// <param name="degrees">Clockwise from the top.</param>
    public WheelSlot(float degrees)
    {
        prize = Column(gap: 0, icon, amountTxt).With(doneTag.Pin(Anchor.Center, y: -10)).Pin(Anchor.Center, y: PrizeOffset)
            .Turned(degrees);
        this.Cover().Turned(-degrees).With(doneFrame, chooseFrame, prize);
    }

    public void SetUp(SpinSlotData slot, bool isSetUnchoose)
    {
        doneTag.IsActive = doneFrame.IsActive = icon.Greyed = slot.isDone;
        icon.Picture = SpinController.GetSprite(slot.reward.rewardType, slot.reward.iconID);
        amountTxt.Text = "+" + slot.reward.rewardType.Quantity(slot.reward.amount);
        if (isSetUnchoose) SetUnChoose();
    }

    public void SetUnChoose() => Light(0);

    public void SetChoose()
    {
        Light(1);
        prize.Swell(1.35f, 0.2f);
        After(ChosenSeconds, SetUnChoose);
    }

    /// <summary>Lights up as the needle passes; the slower it moves, the longer the glow lasts.</summary>
    public void SelectingFor(float time)
    {
        Light(1);
        chooseFrame.FadeTo(0, Math.Min(time, 1) * FadePerStepSecond).Eased(Ease.OutExpo);
    }

    private static Image Wedge(string art) => new Image(art).Pin(Anchor.Center, y: WedgeOffset);

    private void Light(float alpha)
    {
        StopRoutines();
        chooseFrame.KillTweens();
        chooseFrame.Alpha = alpha;
    }
}
