/*
 * Sets up a puzzle where shuffled pieces from a tray belong in the zones of the upper board. Build
 * creates the drag controller and the tray, lets Line or Square lay out the upper board and return
 * the loose pieces, then spreads those over the tray in a shuffled order. Piece and zone are
 * paired by id: the rank in a line, the ball's index in a square. Both layouts make their zones
 * through AddZone, which also registers the hint for the zone.
 */
namespace Orbling.Game;

/// <summary>Arrange everything before anything is judged: in order of size or value, or as a square without repeats.</summary>
public static class ArrangeLevel
{
    /// <summary>Small enough to lie in one zone at a time.</summary>
    private const float PieceRadius = 0.02f;

    public static void Build(Board board)
    {
        var game = board.Play(new DragController(board.Map) { timeDelayFinish = 0.5f });
        board.Static.Add(Prop.Tray(Board.Tray));
        // The tray is a check zone too. Its id of -1 matches no piece, since piece ids start at 0.
        var tray = new PointCheckCorrect(-1) { isCheckOverlapIncorrect = true, size = Board.Tray.Size };
        game.listCheckCorrectPoints.Add(game.Add(tray.Put(Board.Tray.Center).With(Collider.Box(Board.Tray.Size, trigger: true))));
        var things = board.Spec.Subject == Subject.Square ? Square(board, game) : Line(board, game);
        var places = Board.Tray.Spread(things.Count, mostInRow: 4);
        foreach (var (thing, place) in things.Zip(board.Dice.Order(things.Count))) game.AddPiece(thing.Put(places[place]));
    }

    private static List<DragableObj> Line(Board board, DragController game)
    {
        var (dice, count) = (board.Dice, board.Spec.Size);
        board.Ask("Order");
        var countries = dice.Draw(Cast.Countries, count);
        // Sorted, so that the index of a value is its rank. For a count of 4 the values are drawn
        // from 4 to 13.
        int[] values = [.. dice.Draw(Enumerable.Range(count, 2 * count + 2), count).Order()];
        var (size, shelf) = (new Vector2(1.4f), (Board.Upper with { Height = 4.5f }).Inflate(-0.15f));
        board.Static.Add(Prop.Panel(Styles.Card(Tone.Gold), Board.Upper.Size).Put(Board.Upper.Center));
        foreach (var (rank, at) in shelf.Spread(count, mostInRow: 4).Index())
        {
            AddZone(board, game, rank, at, size);
            board.Static.Add(Prop.Digits($"{rank + 1}").Put(at + new Vector2(0, 0.95f)));
        }

        return [.. Enumerable.Range(0, count).Select(rank =>
        {
            // Grows evenly with the rank: for a count of 4 the scales are about 0.55, 0.77, 0.98
            // and 1.2. The division needs a count of at least 2.
            var grown = float.Lerp(0.55f, 1.2f, rank / (count - 1f));
            return board.Spec.Subject == Subject.Sizes
                ? Loose(rank, Prop.Ball(countries[rank]).Grown(grown), grown)
                : Loose(rank, Prop.Token(Match.SumFor(values[rank], dice)).Grown(1.15f), 1.2f);
        })];
    }

    private static List<DragableObj> Square(Board board, DragController game)
    {
        var (dice, side) = (board.Dice, board.Spec.Size <= 4 ? 3 : 4);
        board.Ask("Square");
        var countries = dice.Draw(Cast.Countries, side);
        var (rows, columns) = (dice.Order(side), dice.Order(side));
        // Adding two shuffled orders modulo the side puts each ball once in a row and once in a
        // column. With side 3, a row value of 2 and columns 1, 0, 2 give the balls 0, 2, 1.
        int[] balls = [.. Enumerable.Range(0, side * side).Select(cell => (rows[cell / side] + columns[cell % side]) % side)];

        // A cell is emptied only while its row and column still show every other ball, so there is one answer and no guessing.
        var given = Enumerable.Range(0, balls.Length).ToHashSet();
        foreach (var cell in dice.Order(balls.Length))
        {
            // The cell is still given here, so its own ball is among those seen, and a full count
            // of side means that the other side - 1 show as well. Spec.Size is only an upper limit
            // on the emptied cells.
            var seen = given.Where(other => other / side == cell / side || other % side == cell % side)
                .Select(other => balls[other]);
            if (balls.Length - given.Count < board.Spec.Size && seen.Distinct().Count() == side) given.Remove(cell);
        }

        var (grid, things) = (Rect.Around(Board.Upper.Center, new Vector2(Board.Upper.Height)), new List<DragableObj>());
        var size = grid.Size / side - new Vector2(0.08f);
        foreach (var (cell, at) in grid.Cells(balls.Length, side).Index())
        {
            var grown = side == 3 ? 1.1f : 0.88f;
            var ball = Prop.Ball(countries[balls[cell]]).Grown(grown);
            if (given.Contains(cell))
            {
                board.Static.Add(Prop.Tray(Rect.Around(at, size)).With(ball));
                continue;
            }

            // Emptied cells that held the same ball share an id, so their pieces are
            // interchangeable.
            AddZone(board, game, balls[cell], at, size);
            things.Add(Loose(balls[cell], ball, grown));
        }

        return things;
    }

    private static DragableObj Loose(int id, Node look, float across) =>
        new DragableObj(id, PieceRadius) { notAutoMove = true, size = new Vector2(across) }.With(look);

    private static void AddZone(Board board, DragController game, int id, Vector2 at, Vector2 size)
    {
        board.Static.Add(Prop.Card(size).Put(at));
        var zone = game.Add(new PointCheckCorrect(id) { size = size }.Put(at).With(Collider.Box(size, trigger: true)));
        game.listCheckCorrectPoints.Add(zone);
        // The hint leads from a spare piece to this zone. It is null once the zone is correct, or
        // when no piece with the id is spare.
        board.Solve(() =>
            !zone.isCorrect && game.dragObjs.Find(IsSpare) is { } piece ? [piece.WorldPosition, zone.WorldPosition] : null);

        // A piece that comes first in some zone's listChild is taken. Without that test, zones
        // with the same id could claim one another's pieces.
        bool IsSpare(DragableObj piece) =>
            piece.id == id && !game.listCheckCorrectPoints.Exists(other => other.listChild is [var first, ..] && first == piece);
    }
}
