using Orbling.Desktop;

namespace Orbling.Tools;

/// <summary>How a windowless game starts.</summary>
public sealed record GameSetup : HeadlessOptions
{
    public Launch Launch { get; init; } = new();

    /// <summary>Writes to the store before the first start, to stand for an earlier life of the profile.</summary>
    public Action? Profile { get; init; }
}

/// <summary>The whole game without a window, played the way a person plays it. Each area adds its own moves in a part of its own.</summary>
public sealed partial class TestGame : HeadlessHost
{
    /// <summary>How long a person would wait for a button to turn up, in seconds.</summary>
    private const float Patience = 10;

    private TestGame(GameSetup setup) : base(setup.Launch.BootWithScores, setup with { SaveName = setup.Launch.SaveName }) { }

    /// <summary>What every visible label says.</summary>
    public IEnumerable<string> Texts => Live<Label>().Select(label => label.Text);

    public IEnumerable<Panel> OpenScreens => Live<Panel>();

    /// <summary>A game at its very first frame, before the loader has run.</summary>
    public static TestGame Launch(GameSetup? setup = null)
    {
        var game = new TestGame(setup ??= new GameSetup());
        return game.Prepare(() => setup.Profile?.Invoke());
    }

    /// <summary>A game that has loaded and settled on its first screen.</summary>
    public static TestGame Start(GameSetup? setup = null)
    {
        var game = Launch(setup);
        return game.Prepare(game.FinishLoading);
    }

    public IEnumerable<T> Live<T>() where T : Node => Stage.Root.FindAll<T>().Where(node => node.IsLive);

    /// <summary>Quits, stays away for a while and comes back to the first screen.</summary>
    public new TestGame Restart(TimeSpan away = default, bool killed = false)
    {
        base.Restart(away, killed);
        FinishLoading();
        return this;
    }

    public new TestGame Wait(float seconds)
    {
        base.Wait(seconds);
        return this;
    }

    /// <exception cref="TimeoutException">It did not happen within the limit, in seconds.</exception>
    public TestGame WaitUntil(Func<bool> condition, float limit = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, limit) ? this : throw Stuck($"Waited in vain for {what}");

    /// <summary>Waits for a screen to open and lets it settle.</summary>
    public TestGame WaitFor<T>(float limit = 30) where T : Panel<T> =>
        WaitUntil(() => Panel<T>.Exists && Panel<T>.Instance.IsOpen, limit, typeof(T).Name).Wait(0.3f);

    /// <summary>Clicks the front-most control that has this name or says this English text in any language, as soon as it can be reached.</summary>
    public TestGame Tap(string nameOrText) => TapWhenReachable(() => Reach(nameOrText), $"\"{nameOrText}\"");

    public TestGame Tap(Widget control) => TapWhenReachable(() => ReachOf(control), control.Path);

    /// <summary>Clicks a control as a slow hand does, holding the button down for a while before letting go.</summary>
    public TestGame Hold(string nameOrText, float seconds = 0.08f) => TapWhenReachable(() => Reach(nameOrText), $"\"{nameOrText}\"", point =>
    {
        Press(point);
        Wait(seconds);
        Release();
    });

    /// <summary>Whether a click could reach the control right now.</summary>
    public bool CanTap(string nameOrText) => Reach(nameOrText) is not null;

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>A text and whatever it has become in the game's language, so that the same moves play in all of them.</summary>
    private static HashSet<string> WithTranslations(string english) => Localization.Exists
        ? [english, .. Localization.Instance.GetByLanguage("en").Where(entry => entry.Value == english).Select(entry => Localization.GetEntry(entry.Key, english))]
        : [english];

    private Vector2? Reach(string nameOrText)
    {
        var texts = WithTranslations(nameOrText);
        // A button that is held back until its popup has settled is waited for, as a player who aims at it waits.
        return Live<Widget>()
            .Where(widget => widget.Name == nameOrText || (widget is Label label && texts.Contains(label.Text)))
            .Where(widget => widget.FindAbove<Button>() is not { IsHeldBack: true })
            .Select(ReachOf)
            .LastOrDefault(point => point is not null);
    }

    // A control that is still popping in would slip from under the pointer, so it has to be in the same place twice.
    private TestGame TapWhenReachable(Func<Vector2?> reach, string what, Action<Vector2>? click = null)
    {
        Vector2? before = null;
        for (var frame = 0; frame < Patience * 60; frame++)
        {
            var now = reach();
            if (now is { } point && before is { } earlier && Vector2.Distance(point, earlier) < 4)
            {
                (click ?? Tap)(point);
                return this;
            }

            before = now;
            Step();
        }

        throw Stuck($"Could not tap {what}");
    }

    private void FinishLoading() => WaitUntil(() => Stage.Scenes.OpenIndex == GameScene.Index).Wait(2.5f);

    /// <summary>A process runs one game at a time, so one that fails to start must not be left standing.</summary>
    private TestGame Prepare(Action steps)
    {
        try
        {
            steps();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    internal TimeoutException Stuck(string problem) =>
        new($"{problem}. Open: {string.Join(", ", OpenScreens.Select(screen => screen.Name))}. Shown: {string.Join(" | ", Texts.Where(text => text != ""))}");
}
