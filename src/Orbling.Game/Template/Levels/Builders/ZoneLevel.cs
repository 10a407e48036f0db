/*
 * Builds two dragging puzzles on a shared DragController, both judged by a PointCheckOverlap. In
 * Strangers it covers the yard, which must be emptied of the pieces that do not belong; in Twins
 * it has isReve set and sits on the stage, which the unpaired ball must reach. Pieces that should
 * stay where they are come from Decoy, and only the others get hint steps.
 */
namespace Orbling.Game;

/// <summary>Clear the strangers out of a yard, or carry the one without a twin onto the stage.</summary>
public static class ZoneLevel
{
    public static void Build(Board board)
    {
        var game = board.Play(new DragController(board.Map) { timeDelayFinish = 0.4f });
        board.Static.With(Prop.Card(Board.Upper.Size).Put(Board.Upper.Center), Prop.Tray(Board.Tray));
        if (board.Spec.Subject == Subject.Twins) Twins(board, game);
        else Strangers(board, game);
    }

    private static void Strangers(Board board, DragController game)
    {
        var (count, kinds) = (board.Spec.Size, Category.Deal(board));
        board.Ask("Strangers");
        board.Static.Add(Prop.Panel(Styles.Card(Tone.Cream), new Vector2(2.7f, 1.1f)).Moved(0, 3.15f)
            .With(Prop.Art("icons/check", 0.6f).Moved(-0.85f, 0), kinds[0].Sign().Grown(0.85f).Moved(0.4f, 0.03f)));
        game.Add(new PointCheckOverlap().Put(Board.Upper.Center).With(Collider.Box(Board.Upper.Size, trigger: true)));

        var places = board.Dice.Mix((Board.Upper with { Height = 3.7f }).Inflate(-0.1f)
            .Spread(count, mostInRow: count > 12 ? 5 : 4));
        // Two fifths of the pieces, rounded down, are strangers: 4 of 10, or 4 of 12. The number
        // of exits serves as that count below, and a Size under 3 would leave no stranger at all.
        var exits = Board.Tray.Cells(count * 2 / 5, columns: 6);
        foreach (var (index, at) in places.Index())
        {
            if (index >= exits.Length)
            {
                game.AddPiece(Decoy(board).Put(at).With(kinds[0].Member(index - exits.Length)));
                continue;
            }

            // Strangers cycle through the categories after the first, so at least two must be
            // dealt or the remainder divides by zero.
            var stranger = game.AddPiece(new DragableObj(0) { notAutoMove = true }.Put(at)
                .With(kinds[1 + index % (kinds.Length - 1)].Member(index)));
            var exit = board.Static.Add(new Node().Put(exits[index]));
            // The 0.3 margin keeps the hint going until the stranger is clearly outside the yard,
            // not just on its edge.
            board.Solve(() => !Board.Upper.Inflate(0.3f).Contains(stranger.Position), stranger, exit);
        }
    }

    private static void Twins(Board board, DragController game)
    {
        board.Ask("Twins");
        var stage = game.Add(new PointCheckOverlap { isReve = true }.Put(Board.Tray.Center + new Vector2(0, 0.4f)));
        stage.With(Collider.Box(new Vector2(2.6f, 1.2f), trigger: true), new Sprite("rewards/podium").Moved(0, -0.55f));

        var countries = board.Dice.Draw(Cast.Countries, board.Spec.Size + 1);
        var count = 2 * board.Spec.Size + 1;
        var places = board.Dice.Mix(Board.Upper.Inflate(-0.15f).Spread(count, mostInRow: 5));
        // With Size 4, places 0 to 7 take countries 0 to 3 in pairs, and the ninth place is left
        // for the fifth country.
        foreach (var (index, at) in places[..^1].Index())
        {
            game.AddPiece(Decoy(board).Put(at).With(Prop.Ball(countries[index / 2])));
        }

        var loner = game.AddPiece(new DragableObj(0) { notAutoMove = true }.Put(places[^1]).With(Prop.Ball(countries[^1])));
        game.actionPreFinish += () => loner.MoveParen(stage);
        board.Solve(() => game.IsSolved, loner, stage);
    }

    /// <summary>It can be dragged like the others, but no zone notices it and it flies back with a cross.</summary>
    private static DragableObj Decoy(Board board)
    {
        // With Touch off, the members left in the yard do not stand in the way of a win, and a
        // twin dropped on the stage does not bring one.
        var decoy = new DragableObj(0) { falseObject = board.Cross };
        (decoy.Touch.Enabled, decoy.onDrag) = (false, () => decoy.isFalse = true);
        return decoy;
    }
}
