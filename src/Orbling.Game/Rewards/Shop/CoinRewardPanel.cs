namespace Orbling.Game;

public sealed class CoinRewardPanel : Panel<CoinRewardPanel>
{
    public void Setup(int typeItem) => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
