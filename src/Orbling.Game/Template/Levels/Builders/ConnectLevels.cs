/*
 * Lays out columns of cards whose connect points carry a key, the index of their match. Pairs puts
 * the thing on the left and its clue on the right; Chains puts the thing in a middle circle with a
 * clue card on either side. Both get matches, card size and row heights from Deal and build the
 * cards with End. Their hints trace a path until the right ends are joined.
 */
namespace Orbling.Game;

/// <summary>Columns of cards to be joined by lines: two columns, or three.</summary>
public static class ConnectLevels
{
    private const float CardWidth = 1.75f, Outer = 2.25f, MiddleRadius = 0.5f;

    private static readonly BoxStyle Glow = new(Color.White, 28), RoundGlow = new(Color.White, 200);

    public static void Pairs(Board board)
    {
        var game = board.Play(new ConnectController(board.Map));
        var (matches, size, rows, order) = Deal(board);
        board.Ask(Match.Question(board.Spec.Subject));
        foreach (var (key, match) in matches.Index())
        {
            var left = End(board, new ConnectPoint(0, key, Frame(size), Anchor(-1)), match.Thing(),
                new Vector2(-Outer, rows[key]), size);
            // The left column keeps the order of the deal, and only the right one is shuffled
            // against it.
            var right = End(board, new ConnectPoint(1, key, Frame(size), Anchor(1)), match.Clue(),
                new Vector2(Outer, rows[order[key]]), size);
            game.With(left, right).listPoints.AddRange([left, right]);
            board.Solve(() => left.otherPoint == right ? null : [left.WorldPosition, .. Between(left, right)]);
        }
    }

    public static void Chains(Board board)
    {
        var game = board.Play(new ConnectMultiController(board.Map));
        // The middle column keeps the order of the deal here, so the two sides need a shuffle
        // each.
        var (matches, size, rows, leftOrder) = Deal(board);
        var rightOrder = board.Dice.Order(matches.Length);
        board.Ask("Chains");
        foreach (var (key, match) in matches.Index())
        {
            var middle = new ConnectMidPoint(key, Prop.Panel(RoundGlow, new Vector2(1.22f)), MiddleRadius).Moved(0, rows[key]);
            middle.With(Collider.Circle(MiddleRadius), match.Thing().Tweak(thing => thing.Order = 8));
            var left = End(board, new ConnectPoint230(key, isLeft: true, Frame(size), Anchor(-1)), match.Clue(),
                new Vector2(-Outer, rows[leftOrder[key]]), size);
            var right = End(board, new ConnectPoint230(key, isLeft: false, Frame(size), Anchor(1)),
                (match.SecondClue ?? match.Clue)(), new Vector2(Outer, rows[rightOrder[key]]), size);
            game.With(left, middle, right).listPoints.Add(middle);
            // Both halves must meet this middle. If one is missing, the hint still shows the whole
            // chain.
            board.Solve(() => left.midPoint == middle && right.midPoint == middle
                ? null
                : [left.WorldPosition, .. Between(left, middle), .. Between(middle, right)]);
        }
    }

    private static (Match[] Matches, Vector2 CardSize, float[] Rows, int[] Order) Deal(Board board)
    {
        var count = board.Spec.Size;
        // Leaves 0.16 between rows and caps the height at 1.6. In an area 8 high, 5 cards would be
        // 1.44 high, while 4 would come to 1.84 and be cut to 1.6.
        var size = new Vector2(CardWidth, Math.Min(Board.Area.Height / count - 0.16f, 1.6f));
        return (Match.Deal(board, count), size, [.. Board.Area.Cells(count, columns: 1).Select(at => at.Y)],
            board.Dice.Order(count));
    }

    /// <summary>The edge of a card that faces the middle, for the column on that side.</summary>
    private static Vector2 Anchor(int side) => new(-side * CardWidth / 2, 0);

    private static Node Frame(Vector2 size) => Prop.Panel(Glow, size + new Vector2(0.16f));

    private static T End<T>(Board board, T point, Node look, Vector2 at, Vector2 size) where T : ConnectPointInf
    {
        // The sign of the card's x picks its inner edge: a card at -2.25 has its knob at -1.375.
        var knob = Prop.Panel(Styles.Outlined(Tone.Gold.Face(), 200), new Vector2(0.3f)).Put(Anchor(Math.Sign(at.X)));
        knob.Order = 8;
        var scale = Math.Min(size.Y - 0.2f, Match.Covers(board.Spec.Subject) ? 1.15f : 0.95f);
        // The box reaches 0.15 past the card on either side, just far enough to cover the outer
        // half of the knob.
        return point.Put(at).With(Prop.Card(size), look.Grown(scale), knob, Collider.Box(size + new Vector2(0.3f, 0)));
    }

    /// <summary>A way to the right that keeps to the lane between two columns, and so touches no other card.</summary>
    private static Vector2[] Between(ConnectPointInf from, ConnectPointInf to)
    {
        var (start, end) = (from.startPoints, to.startPoints);
        var inset = MiddleRadius + 0.15f;
        return [start + new Vector2(inset, 0), end - new Vector2(inset, 0), to.WorldPosition];
    }
}
