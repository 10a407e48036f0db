/*
 * A dial turns a disc whose rim carries a tiny needle, and trigger notches round the dial answer
 * when the needle lies in them. Picture or Wheel dresses the disc, turns it away from the answer
 * and returns the slack for the winning notch at the top; Wheel adds a losing notch for each other
 * thing. The needle is enabled only on letting go, so notches passed during a drag stay silent.
 */
namespace Orbling.Game;

/// <summary>A disc whose answer is upright. It is judged only when it is let go, so spinning it round wins nothing.</summary>
public static class RotateLevel
{
    private const float Radius = 2.1f;

    public static void Build(Board board)
    {
        var isPicture = board.Spec.Subject is Subject.Pictures or Subject.Flags;
        var disc = new Node("Disc");
        var level = board.Dynamic.Add(new BaseLevel(board.Map) { falseObject = board.Cross, onWin = board.Cheer });
        var dial = level.Add(new DragToRotate(disc) { timeEndRot = 4 }.Moved(0, isPicture ? 0 : -0.9f));
        var slack = isPicture ? Picture(board, dial, disc) : Wheel(board, dial, disc, level);

        var needle = Collider.Circle(0.01f);
        needle.Enabled = false;
        dial.Add(disc).Add(new Node { Tag = TriggerAction.PlayerTag }.Moved(0, Radius).With(needle));
        (dial.onGrab, dial.onLetGo) = (() => needle.Enabled = false, () => needle.Enabled = true);
        dial.Add(Notch(0, slack, _ =>
        {
            dial.EndRot();
            PuzzleSounds.Right();
            level.FinishLevel(1);
        }));
        board.Solve(() => Arc(dial.WorldPosition, Radius, 90 + disc.Rotation, 90));
    }

    /// <summary>Points along the short way round from one angle to another.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to)
    {
        // The remainder lies between -180 and 180, which gives the short way: from 350 to 10 is a
        // sweep of 20, not -340. That makes 2 steps and so 3 points, at 350, 360 and 370.
        var sweep = float.Ieee754Remainder(to - from, 360);
        var steps = 1 + (int)(Math.Abs(sweep) / 12);
        return [.. Enumerable.Range(0, steps + 1).Select(step => center + radius * Maths.Direction(from + sweep * step / steps))];
    }

    // Both answer by how many degrees the disc may miss.
    private static float Picture(Board board, Node dial, Node disc)
    {
        const float Side = 6;
        var postcard = Postcard.Of(Postcard.Subject(board, "puzzles/ball"), share: 0.5f);
        var (cut, hole) = (Prop.Art(postcard, Side), Prop.Art("puzzles/brush", 2 * Radius));
        // The brush sprite only lends its shape to cut the postcard to a disc, so it is not drawn
        // itself.
        var mask = hole.Find<Sprite>()!;
        (cut.Find<Sprite>()!.Mask, mask.Visible) = (mask, false);
        board.Ask("Turn");
        dial.With(Prop.Card(new Vector2(Side + 0.24f)), Prop.Art(postcard, Side));
        disc.With(cut, hole, Prop.Art("puzzles/dial", 2 * Radius + 0.5f)).Rotation = board.Dice.Between(70, 290);
        // Larger sizes are stricter: size 3 allows 9 degrees either way. A size of 8 or more would
        // leave no slack.
        return 15f - 2 * board.Spec.Size;
    }

    private static float Wheel(Board board, Node dial, Node disc, BaseLevel level)
    {
        var matches = Match.Deal(board, board.Spec.Size);
        var step = 360f / matches.Length;
        var top = dial.Add(new Node().Moved(0, Radius));
        board.Ask("Wheel");
        MatchLayout.Wanted(board, matches[0]);
        dial.Add(Prop.Art("kit/pointer", 0.8f).Moved(0, Radius + 0.9f)).Order = 5;
        // The extra half step starts the wheel between two things, so none is at the top. With 4
        // matches, a roll of 1 gives 135 degrees.
        disc.With(Prop.Art("puzzles/wheel", 2 * Radius + 1.5f)).Rotation = step * (board.Dice.Roll(1, matches.Length - 2) + 0.5f);
        foreach (var (index, match) in matches.Index())
        {
            // What rides on the wheel stays upright, or it would give the answer away.
            var thing = disc.Add(match.Thing().Grown(1).Put(Radius * Maths.Direction(90 + step * index)));
            thing.Attach(new Motion(1, (node, _) => node.Rotation = -disc.Rotation));
            // Thing number index reaches the top when the disc has turned by -step * index, and
            // the needle has turned just as far; hence the minus.
            if (index > 0) dial.Add(Notch(-step * index, step / 3, _ => level.ShowFalse(top)));
        }

        return step / 3;
    }

    /// <summary>
    /// The trigger's radius is the chord between two rim points slack degrees apart, so the needle
    /// touches it within that angle. A slack of 30 gives about 1.09.
    /// </summary>
    private static Node Notch(float degrees, float slack, Action<Node> action) => new Node()
        .Put(Radius * Maths.Direction(90 + degrees))
        .With(Collider.Circle(2 * Radius * float.SinPi(slack / 360), trigger: true), new TriggerAction(action));
}
