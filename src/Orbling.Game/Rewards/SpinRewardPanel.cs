namespace Orbling.Game;

public sealed class SpinRewardPanel : Panel<SpinRewardPanel>
{
    public string x2TrackingEvent { get; set; } = "";

    public void SetUp(IReadOnlyList<SpinReward> rewards, bool isFromSpin = false, TicketType type = TicketType.Normal, int time = 1, bool hasX2 = false) => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
