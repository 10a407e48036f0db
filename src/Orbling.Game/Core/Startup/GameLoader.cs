namespace Orbling.Game;

/// <summary>The loading screen.</summary>
public sealed class GameLoader : Canvas
{
    private const float ShownFor = 2;

    private readonly Label text = Kit.Caption();
    private readonly Bar loadingBar = Kit.Bar(Tone.Gold);

    public GameLoader() => this.With(
        Kit.Backdrop(Tone.Blue),
        Column(gap: 20,
            Kit.Figure().Sized(260),
            text.Sized(560, 40),
            loadingBar.Sized(560, 36)));

    protected override void Start()
    {
        MapView.Prepare();
        Run(Load());
        Run(CycleDots());
    }

    private IEnumerable<Wait> Load()
    {
        yield return Wait.Seconds(0.1f);
        var load = Stage.Current.Scenes.Load(GameScene.Index, held: true);
        var spent = 0f;
        for (; load.Progress < SceneLoad.Ready; spent += Time.Delta)
        {
            loadingBar.Value = load.Progress;
            yield return Wait.Frame;
        }

        for (var timer = 0f; timer < ShownFor - spent; timer += Time.Delta)
        {
            loadingBar.Value = float.Lerp(0.45f, 1, timer / (ShownFor - spent));
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.3f);
        load.AllowActivation = true;
    }

    private IEnumerable<Wait> CycleDots()
    {
        while (Enabled)
        {
            for (var dots = 0; dots < 4; dots++)
            {
                text.Text = Localization.Text("/Loader/Line") + new string('.', dots);
                yield return Wait.Seconds(0.15f);
            }
        }
    }
}
