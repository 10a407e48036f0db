namespace Orbling.Game;

public sealed class DailyRewardUI : Panel<DailyRewardUI>
{
    public void UpdateTextMoney() { }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
