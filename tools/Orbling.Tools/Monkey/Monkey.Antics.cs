/*
 * Holds the monkey's repertoire: a table of weighted antics, from which Play picks one per action,
 * and the methods that carry them out on the game. An antic first chooses its target or amount,
 * then notes the deed in the trail, then acts, so the trail already names the deed when the game
 * throws. Choices come from the one seeded random source, so an added, removed or reordered draw
 * changes what each seed plays from there on. An antic that finds nothing to work on falls back to
 * a plain tap.
 */
namespace Orbling.Tools;

// What it does, and how often.
public sealed partial class Monkey
{
    /// <summary>
    /// The weights are relative and need not add up to anything. Here they sum to 1030.3, so a tap
    /// on a control comes up in about 54% of the actions and Draw about once in 3,400. A changed
    /// weight or order gives the seeds different games.
    /// </summary>
    private static readonly (double Weight, Action<Monkey> Act)[] Antics =
    [
        (560, monkey => monkey.Tap(monkey.AControl())),
        (120, monkey => monkey.DoubleTap(monkey.AControl())),
        (40, monkey => monkey.TapTwoAtOnce()),
        (20, monkey => monkey.Hold(monkey.AControl())),
        (70, monkey => monkey.Tap(monkey.APlace())),
        (50, monkey => monkey.Tap(monkey.AThing())),
        (50, monkey => monkey.Drag(monkey.APlace(), monkey.APlace())),
        (30, monkey => monkey.Drag(monkey.AThing(), monkey.AThing())),
        (25, monkey => monkey.TurnWheel()),
        (10, monkey => monkey.Type()),
        (8, monkey => monkey.ToppleBase()),
        (30, monkey => monkey.SolvePuzzle()),
        (6, monkey => monkey.JumpClock()),
        (4, monkey => monkey.Resize()),
        (2, monkey => monkey.PutAway()),
        (2, monkey => monkey.PullCable()),
        (2, monkey => monkey.Restart()),
        (1, monkey => monkey.Linger()),
        (0.3, monkey => monkey.Draw()),
    ];

    /// <summary>
    /// Besides plain words these hold backspaces, line breaks, markup, format braces, separators,
    /// quotes, right-to-left text, characters outside the basic plane and a run of 60 letters.
    /// </summary>
    private static readonly string[] Scribbles =
        ["Ada", "\b\b\b\b", "\n", "   ", "12", "-1", "<color=#ff0000>", "{0}{", "a,b:c_d|e", "\"\\'; --", "玉ねぎ", "مرحبا", "🐒🐒", new('W', 60)];

    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (640, 360), (1024, 768), (1680, 720), (700, 900), (1281, 719)];

    /// <summary>
    /// Exists is asked first, so Instance is not touched before there is a level manager. An
    /// unfinished puzzle still counts as none while canTap is false.
    /// </summary>
    private static bool IsInPuzzle =>
        LevelManager.Exists && LevelManager.Instance.selectedLevelMap is { IsLive: true, isFinished: false } && GameController.Instance.canTap;

    /// <summary>The less a control has been tapped, the likelier it is, which is what leads into the far corners.</summary>
    private Target AControl()
    {
        var controls = Target.Controls();
        if (controls.Count == 0) return APlace();
        // A control not yet tapped weighs 1, and one tapped three times weighs 1/4. The counts go
        // by name, which stays the same after a restart, so they remain valid when the nodes are
        // new.
        var chosen = Pick(controls, control => 1.0 / (1 + taps.GetValueOrDefault(control.Name)));
        taps[chosen.Name] = taps.GetValueOrDefault(chosen.Name) + 1;
        coverage.Controls.Add(chosen.Name);
        return chosen;
    }

    private Target AThing() => Target.Things() is { Count: > 0 } things ? things[chance.Next(things.Count)] : APlace();

    private Target APlace() => new("anywhere", Anywhere());

    private void Tap(Target target)
    {
        Note($"tap {target}");
        game.Tap(target.Point);
    }

    private void DoubleTap(Target target)
    {
        Tap(target);
        // A gap of 0 to 9 steps. The target is not looked up again, so the second tap lands on the
        // same point even if the control has gone.
        game.Step(chance.Next(10));
        Tap(target);
    }

    /// <summary>Both are chosen first, so the second gets its tap while the first one's doings are under way.</summary>
    private void TapTwoAtOnce()
    {
        var (first, second) = (AControl(), AControl());
        Tap(first);
        game.Step(chance.Next(6));
        Tap(second);
    }

    private void Hold(Target target)
    {
        Note($"hold {target}");
        game.Press(target.Point);
        game.Step(chance.Next(90));
        game.Release();
    }

    private void Drag(Target from, Target to)
    {
        Note($"drag {from} to {to}");
        game.Drag(from.Point, to.Point, frames: chance.Next(1, 12));
    }

    private void TurnWheel()
    {
        // The upper bound is exclusive, so this gives -8 to 8, with 0 among them.
        var (place, turns) = (APlace(), chance.Next(-8, 9));
        Note($"turn the wheel by {turns} {place}");
        game.Wheel(place.Point, turns);
    }

    private void Type()
    {
        // Without a text field in reach the text is typed all the same, at whatever is on the
        // screen.
        if (Target.Controls().Find(control => control.Node is TextField) is { } field) Tap(field);
        var text = Scribbles[chance.Next(Scribbles.Length)];
        // As JSON, a line break or backspace shows up as an escape and cannot break up the printed
        // trail.
        Note($"type {System.Text.Json.JsonSerializer.Serialize(text)}");
        game.Type(text);
    }

    /// <summary>A monkey seldom sits through a battle, so a base falls by itself, at any moment when a blow could land.</summary>
    private void ToppleBase()
    {
        // DieNow needs a running battle that may be interrupted. Otherwise a tap takes its place,
        // which may in time lead to a battle.
        if (!GameManager.Exists || !GameManager.Instance.isPlaying || !GameUI.Instance.IsLive || !TutorialController.MayInterrupt)
        {
            Tap(AControl());
            return;
        }

        // The player's base falls one time in three, the enemy's two times in three.
        var side = chance.Next(3) == 0 ? Side.Player : Side.Enemy;
        Note($"the base of the {side} falls");
        GameManager.Instance.TowerOf(side).DieNow();
    }

    /// <summary>Chance alone solves few puzzles, so now and then it makes some right moves.</summary>
    private void SolvePuzzle()
    {
        // The tap may open a puzzle, so the loop asks again. It also asks before each of the 1 to
        // 19 moves, because a move can finish the puzzle.
        if (!IsInPuzzle) Tap(AControl());
        for (var moves = chance.Next(1, 20); moves > 0 && IsInPuzzle; moves--)
        {
            Note("make the right move");
            game.MakeMove().Step(12);
        }
    }

    private void JumpClock()
    {
        var by = AWhile();
        Note($"move the clock by {by}");
        game.MoveClock(by);
    }

    private void Resize()
    {
        var (width, height) = Windows[chance.Next(Windows.Length)];
        // The puzzle game is upright, so 1280x720 becomes 720x1280.
        if (Launch.Current.Puzzles) (width, height) = (height, width);
        Note($"resize to {width}x{height}");
        game.Stage.Resize(width, height);
    }

    private void PutAway()
    {
        Note("put the game away and come back");
        game.Stage.SetPaused(true);
        // The clock moves while the game is paused, so it finds the time gone, or turned back, on
        // its return.
        game.MoveClock(AWhile());
        game.Stage.SetPaused(false);
    }

    private void PullCable()
    {
        // The state lasts until the cable is pulled again or GoHome puts the game back online.
        game.Device.IsReachable = !game.Device.IsReachable;
        Note(game.Device.IsReachable ? "go online" : "go offline");
    }

    /// <summary>Half of the time it does not wait for the loader.</summary>
    private void Restart()
    {
        // Half of the restarts come after no time at all, as the default TimeSpan is zero.
        var (away, killed) = (chance.Next(2) == 0 ? default : AWhile(), chance.Next(2) == 0);
        Note($"{(killed ? "kill" : "quit")} and come back after {away}");
        ((HeadlessHost)game).Restart(away, killed);
        // The save is judged right after the start, before the optional wait lets the game run on.
        watchman.InspectSave();
        if (chance.Next(2) == 0) game.Wait(4);
    }

    private void Linger()
    {
        Note("linger");
        game.Wait(chance.Next(5, 40));
    }

    private void Draw()
    {
        Note("draw");
        PixelTexture.Screenshot();
    }

    /// <summary>From a minute to over a year, mostly short, and backwards one time in three.</summary>
    private TimeSpan AWhile() => TimeSpan.FromMinutes((int)Math.Pow(10, chance.NextDouble() * 5.8) * (chance.Next(3) == 0 ? -1 : 1));
}
