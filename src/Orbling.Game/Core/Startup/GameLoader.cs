/*
 * Loads the game scene held back, so that it can't appear before the bar is full. The bar follows
 * the load first, then a timed fill, while a second routine cycles the dots beneath it.
 */
namespace Orbling.Game;

/// <summary>The loading screen.</summary>
public sealed class GameLoader : Canvas
{
    private const float ShownFor = 2;

    private readonly LoadingView view = new();

    public GameLoader() => Add(view);

    protected override void Start()
    {
        // The scene before may have been left from a popup that had stopped the clock.
        Time.Scale = 1;
        SoundBank.Prepare();
        if (!Launch.Current.Puzzles) MapView.Prepare();
        Run(Load());
        Run(view.CycleDots("/Loader/Line", 0, 1, 2, 3));
    }

    private IEnumerable<Wait> Load()
    {
        yield return Wait.Seconds(0.1f);
        var load = Stage.Current.Scenes.Load(GameScene.Index, held: true);
        var spent = 0f;
        for (; load.Progress < SceneLoad.Ready; spent += Time.Delta)
        {
            view.Bar.Value = load.Progress;
            yield return Wait.Frame;
        }

        // A load of 2 seconds or more skips this loop, so the division is never by zero. After 0.5
        // seconds of loading, 1.5 remain, and halfway through them the bar stands at 0.725.
        for (var timer = 0f; timer < ShownFor - spent; timer += Time.Delta)
        {
            view.Bar.Value = float.Lerp(0.45f, 1, timer / (ShownFor - spent));
            yield return Wait.Frame;
        }

        view.Bar.Value = 1;
        yield return Wait.Seconds(0.3f);
        load.AllowActivation = true;
    }
}
