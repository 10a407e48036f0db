namespace Orbling.Game;

/// <summary>
/// Doubles a prize for an ad, and says what it adds: the gift's doubling pays twice the gift on top, the wheel's the prize
/// once more.
/// </summary>
public sealed class DoubleButton : Widget
{
    private readonly Label extraText = Kit.Title();
    private readonly Image extraIcon = Kit.Icon(null, 46);

    public DoubleButton(Action onClick) =>
        Add(Kit.Button(Tone.Gold,
            Row(gap: 12, Kit.Icon("icons/ad", 52), Kit.Title("/Prize/Double"), Kit.Pill(Row(gap: 4, extraIcon, extraText))),
            onClick).Sized(440, 104)).Named("Double");

    public void Offer(RewardData extra)
    {
        extraText.Says($"+{extra.amount}");
        extraIcon.Picture = extra.Picture();
    }
}
