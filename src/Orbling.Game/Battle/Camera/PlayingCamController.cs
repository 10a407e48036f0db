namespace Orbling.Game;

/// <summary>The battle's camera rig. From a set-up until the battle is left, it alone decides what the camera shows.</summary>
public sealed partial class PlayingCamController : Node
{
    public const float minSize = 5, maxSize = 13;

    /// <summary>The height at the closest view, and how it rises as the view widens, which keeps the lane above the buttons.</summary>
    private const float LowestY = -4.4f, RisePerSize = 0.6f;

    /// <summary>A base is framed from this far towards the middle of the lane.</summary>
    private const float BaseOffset = 4;

    private const float HoldSeconds = 1, LessonSeconds = 10, PanSeconds = 1.5f, BannerSeconds = 2, RevealSeconds = 0.6f;
    private const float ShakeAmplitude = 0.12f, ShakesPerSecond = 12;

    private readonly TitleRibbon gameStartGraphics = new TitleRibbon().Pin(Anchor.Center, y: -150).Hidden();
    private Routine? zooming, shaking;
    private Camera? shaken;
    private Tween? move;
    private Node? followed;
    private float x, size = minSize;

    public PlayingCamController() => Add(new Canvas().With(gameStartGraphics));

    /// <summary>A cinematic or a focus move has the camera.</summary>
    public bool cineAtplay { get; set; }

    /// <summary>Opens a battle: a look at the enemy's base, a pan to the player's, the banner, and then the controls.</summary>
    public void OnSetup()
    {
        Release();
        (x, size, timeCount, cineAtplay) = (Framing(GameManager.Instance.botController.tower), minSize, 0, true);
        Run(Opening());
    }

    /// <summary>Moves in on a base. Without <paramref name="canInteractAfter"/> the camera stays locked there.</summary>
    public void FocusOn(Node target, float timeFocus, bool canInteractAfter, Action? task = null)
    {
        (cineAtplay, isPlayersView, followed, timeCount) = (true, false, null, 0);
        ChangePov(minSize, timeFocus);
        MoveTo(Framing(target), timeFocus).OnComplete(() =>
        {
            if (canInteractAfter) cineAtplay = false;
            task?.Invoke();
        });
    }

    /// <summary>Brings something into view while a tutorial holds the game.</summary>
    public void Reveal(Node target)
    {
        followed = null;
        MoveTo(Framing(target), RevealSeconds).Unscaled();
    }

    public void Shake(float duration, float strength)
    {
        shaken = Camera.Main;
        (shaken.ShakeAmplitude, shaken.ShakeFrequency) = (ShakeAmplitude, ShakesPerSecond * strength);
        shaking?.Stop();
        shaking = After(duration, () => shaken.ShakeAmplitude = 0);
    }

    protected override void LateUpdate() => (Camera.Main.Position, Camera.Main.Size) = (new Vector2(x, LowestY + (size - minSize) * RisePerSize), size);

    protected override void OnDisable() => Release();

    private static float Framing(Node target) => target.WorldPosition.X + (target.WorldPosition.X > 0 ? -BaseOffset : BaseOffset);

    private IEnumerable<Wait> Opening()
    {
        var (game, tutorial) = (GameManager.Instance, TutorialController.Instance);
        var teaches = TutorialController.IsFirstBattleLesson;
        yield return Wait.Seconds(HoldSeconds);
        if (teaches)
        {
            var giveUpAt = Time.Now + LessonSeconds;
            tutorial.Tut3Step1(game.botController.tower);
            yield return Wait.Until(() => !tutorial.tutorialOnRun || Time.Now >= giveUpAt);
            tutorial.CompleteStep();
        }

        yield return Wait.For(MoveTo(Framing(game.playerController.tower), PanSeconds).Eased(Ease.InOutSine));
        (cineAtplay, gameStartGraphics.IsActive) = (false, true);
        gameStartGraphics.PlayStart();
        yield return Wait.Seconds(BannerSeconds);
        gameStartGraphics.IsActive = false;
        GameUI.Instance.SetUp();
        if (teaches) tutorial.Tut3Step2();
    }

    private Tween MoveTo(float to, float seconds)
    {
        move?.Kill();
        return move = Tweens.Value(this, x, to, seconds, value => x = value);
    }

    /// <param name="rate">The share of the remaining way that each frame covers.</param>
    private void ChangePov(float targetSize, float rate)
    {
        zooming?.Stop();
        zooming = Run(Approach());

        IEnumerable<Wait> Approach()
        {
            while (Math.Abs(size - targetSize) > 0.1f)
            {
                size = Maths.Lerp(size, targetSize, rate);
                yield return Wait.Frame;
            }
        }
    }

    private void Release()
    {
        StopRoutines();
        move?.Kill();
        (followed, isPlayersView, gameStartGraphics.IsActive) = (null, false, false);
        shaken?.ShakeAmplitude = 0;
    }
}
