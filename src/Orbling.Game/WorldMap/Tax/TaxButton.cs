namespace Orbling.Game;

/// <summary>The hub's way to the tax office. It asks for attention once the period is full.</summary>
public sealed class TaxButton : Widget
{
    private readonly Box popup = Kit.Badge().Hidden();
    private readonly Motion pulse = Motion.Pulse(0.08f, 1.6f);

    public TaxButton(Action onClick) =>
        Add(Kit.TileButton(Tone.Blue, new Image("icons/tax"), Kit.SmallCaption("/Tax/Title"), onClick, ChoosingComponentUI.TileWidth).Named("Tax").With(popup, pulse));

    protected override void LateUpdate()
    {
        var isFull = pulse.Enabled = OffineTax.Instance.isFull;
        if (popup.IsActive == isFull) return;
        popup.IsActive = isFull;
        if (!isFull) return;

        this.KillTweens();
        this.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(0.5f).OnComplete(MissionBtn.Instance.QuickHidePopUp);
    }
}
