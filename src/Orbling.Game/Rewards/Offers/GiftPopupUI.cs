namespace Orbling.Game;

public sealed class GiftPopupUI : Panel<GiftPopupUI>
{
    public void Setup(IAP_Gift type) => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
