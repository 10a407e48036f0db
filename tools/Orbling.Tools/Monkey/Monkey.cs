using Orbling.ScoreServer;

namespace Orbling.Tools;

/// <summary>Plays without sense or patience, and is watched after every action. The same seed does the same things.</summary>
public sealed partial class Monkey(TestGame game, int seed, Coverage coverage)
{
    /// <summary>After this many actions it has to show that it can still get home.</summary>
    private const int ActionsPerOuting = 250;

    private const int Remembered = 30;

    /// <summary>Something to probe: only a game that has a probe address can be offline.</summary>
    private static readonly Lazy<ScoreHost> Site = new(() => new ScoreHost(new ScoreHostOptions(":memory:")));

    private readonly Random chance = new(seed);
    private readonly Watchman watchman = new(game);
    private readonly Dictionary<string, int> taps = [];
    private readonly Queue<string> trail = [];

    public int ActionsDone { get; private set; }

    /// <summary>The last things that it did, oldest first.</summary>
    public IEnumerable<string> Trail => trail;

    /// <summary>The game that a seed plays, at its first frame.</summary>
    public static TestGame GameFor(int seed)
    {
        var start = StartingPoint.Of(seed);
        var (width, height) = start.Launch.Puzzles ? (720, 1280) : (1280, 720);
        var launch = seed % 3 == 0 ? start.Launch with { Settings = new() { ProbeAddress = new Uri(Site.Value.Address, "get/country") } } : start.Launch;
        return TestGame.Launch(new GameSetup { Seed = seed, Launch = launch, Width = width, Height = height, Profile = () => start.Store(new Random(seed)) });
    }

    /// <summary>Ends at home. Throws whatever the game throws, and <see cref="Mishap"/> for what it gets wrong in silence.</summary>
    public void Play(int actions)
    {
        for (var left = actions - 1; left >= 0; left--)
        {
            ActionsDone++;
            Pick(Antics, antic => antic.Weight).Act(this);
            Dawdle();
            Look();
            if (ActionsDone % ActionsPerOuting == 0 || left == 0) GoHome();
        }
    }

    /// <summary>Mostly too short for an animation to end, now and then long enough for anything.</summary>
    private void Dawdle() => game.Step(chance.Next(100) switch
    {
        < 45 => chance.Next(4),
        < 97 => chance.Next(4, 24),
        _ => chance.Next(24, 300),
    });

    private void Look()
    {
        watchman.Inspect();
        coverage.Look();
    }

    private void Note(string deed)
    {
        if (trail.Count == Remembered) trail.Dequeue();
        trail.Enqueue($"#{ActionsDone} at {Time.RealNow:0.00} s: {deed}");
    }

    private T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var weights = choices.Select(weightOf).ToArray();
        var (left, index) = (chance.NextDouble() * weights.Sum(), 0);
        while (index < weights.Length - 1 && (left -= weights[index]) > 0) index++;
        return choices[index];
    }

    private Vector2 Anywhere() => Viewport.Size * new Vector2(chance.NextSingle(), chance.NextSingle());
}
