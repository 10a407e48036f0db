namespace Orbling.Game;

/// <summary>A brief loading screen in front of any scene, by name. Its bar runs on time alone.</summary>
public sealed class LoadScene(string sceneName) : Canvas(SortingLayer.Overlay, OverlayOrder.LoadingCover)
{
    private const float FillPerSecond = 1.5f;

    protected override void Start()
    {
        var view = Add(new LoadingView());
        var load = Stage.Current.Scenes.Load(sceneName, held: true);
        var dots = Run(view.CycleDots("/Loader/Loading", 0, 1, 2, 3, 2, 1));
        view.Bar.RollTo(1, 1 / FillPerSecond).Eased(Ease.Linear).OnComplete(() =>
        {
            dots.Stop();
            load.AllowActivation = true;
        });
    }
}
