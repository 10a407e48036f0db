namespace Orbling.Game;

/// <summary>
/// All that one attempt at a level consists of. A builder lays it out once, in units from its middle, and it is copied
/// for every attempt; callbacks may therefore hold nodes, lists and arrays, but no tuples of nodes.
/// </summary>
public sealed class Board : Node
{
    /// <summary>Where pieces may lie, and its usual division into targets above and a tray below.</summary>
    public static readonly Rect Area = Rect.Around(default, new Vector2(6.3f, 7.6f)),
        Upper = Area with { Y = -1.1f, Height = 4.9f },
        Tray = Area with { Height = 2.55f };

    /// <summary>The point of the world that the camera looks at: low enough to show the road.</summary>
    public static readonly Vector2 Focus = new(0, -1.4f);

    private static readonly Vector2 Middle = Focus - new Vector2(0, 0.7f);

    private readonly List<Func<Vector2[]?>> moves = [];
    private readonly Label question = Kit.Body();
    private readonly ParticleEmitter fireworks = new("fireworks") { Order = 100, UniformScale = 0.6f, Y = 1 };
    private readonly Figure host;
    private bool isCheering;

    public Board(LevelSpec spec, PuzzoraLevelMap map)
    {
        (Spec, Map, Position) = (spec, map, Middle);
        Dice = new Dice(spec.Seed);
        host = new Figure("army/professor", new Dice(spec.Seed).Pick(Cast.Countries));
        this.With(Dynamic, Static, Cross, Tick, fireworks);
        Static.With(
            Prop.Panel(Styles.Window, Area.Size + new Vector2(0.56f)),
            new WorldCanvas().With(Kit.Bubble(question.Sized(480, 76)).Padded(20, 12)).Moved(0.8f, 4.75f),
            host.Moved(-2.7f, 4.6f));
        question.Style = question.Style with { Size = 30 };

        // A hint takes over from the lesson's hand, so that two hands never mime the same move out of step.
        var (hint, lesson) = (Add(new GuideHand().Hidden()), Add(new GuideHand().With(new TutController($"PuzzleTut{spec.Mechanic}"))));
        Attach(new HintObj { actionHint = () => (lesson.IsActive, hint.IsActive) = (false, true) });
    }

    public LevelSpec Spec { get; }
    public PuzzoraLevelMap Map { get; }
    public Dice Dice { get; }
    public Node Dynamic { get; } = new("Dynamic");
    public Node Static { get; } = new("Static") { Order = -10 };
    public AnswerMark Cross { get; } = new("puzzles/cross");
    public AnswerMark Tick { get; } = new("icons/check");

    /// <summary>
    /// The points of the world that the pointer should pass next, one for a tap; null when there is nothing to do just now.
    /// </summary>
    public Vector2[]? NextMove =>
        isCheering || Map.isFinished ? null : moves.Select(move => move()).FirstOrDefault(path => path is not null);

    /// <summary>The nearest place at which a dragged piece of this size lies whole on the board.</summary>
    public static Vector2 Confine(Vector2 point, Vector2 size)
    {
        var room = Vector2.Min(size, Area.Size) / 2;
        return Vector2.Clamp(point, Middle + Area.Min + room, Middle + Area.Max - room);
    }

    public void Ask(string what) => question.Localize($"/Ask/{what}");

    /// <summary>Puts the controller of the puzzle on the board.</summary>
    public T Play<T>(T game) where T : IGame
    {
        game.actionPreFinish += Cheer;
        return Dynamic.Add(game);
    }

    /// <summary>Adds a step to the solution, from which hints are given.</summary>
    public void Solve(Func<Vector2[]?> move) => moves.Add(move);

    public void Solve(Func<bool> until, params Node[] path) =>
        Solve(() => until() ? null : [.. path.Select(node => node.WorldPosition)]);

    public void Cheer()
    {
        if (isCheering) return;
        isCheering = true;
        fireworks.Play();
        foreach (var figure in FindAll<Figure>()) figure.Cheer();
    }

    protected override void OnEnable() => BackGroundManager.Instance.Set(Spec.Seed);
}
