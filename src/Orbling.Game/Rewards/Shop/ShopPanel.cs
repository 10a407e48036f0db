namespace Orbling.Game;

public sealed class ShopPanel : Panel<ShopPanel>
{
    public void SetUp() => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
