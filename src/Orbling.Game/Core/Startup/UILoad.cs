namespace Orbling.Game;

/// <summary>The loader's last picture, held over the game scene while that sets itself up.</summary>
public sealed class UILoad : Canvas
{
    public UILoad() : base(SortingLayer.Overlay, OverlayOrder.LoadingCover)
    {
        var view = Add(new LoadingView());
        view.Line.Localize("/Loader/Line");
        view.Bar.Value = 1;
    }

    public void Open() => this.FadeTo(0, 0.3f).Unscaled().OnComplete(Diable);

    public void Diable() => IsActive = false;
}
