/*
 * Builds two drag puzzles on one kind of controller. Matches gives each clue card a slot and pairs
 * it with a piece by id, and numberObjDrags holds how many pieces have to be placed. Pattern has a
 * single gap that takes any piece, and the callback on the dropped piece decides between winning
 * and losing.
 */
namespace Orbling.Game;

/// <summary>Drag each thing to its clue, or the next of a pattern to the gap.</summary>
public static class SlotsLevel
{
    public static void Build(Board board)
    {
        var game = board.Play(new DragController(board.Map) { timeDelayFinish = 0.3f });
        board.Ask(Match.Question(board.Spec.Subject));
        if (board.Spec.Subject == Subject.Pattern) Pattern(board, game);
        else Matches(board, game);
    }

    private static void Matches(Board board, DragController game)
    {
        var (size, subject) = (board.Spec.Size, board.Spec.Subject);
        var matches = Match.Deal(board, size + MatchLayout.Spares(board));
        var places = MatchLayout.Cards(board, [.. matches[..size].Select(match => match.Clue)]);
        var pieces = MatchLayout.Pieces(board, matches, id => game.AddPiece(new DragableObj(id) { falseObject = board.Cross }));
        // Counted afresh below, so that only pieces with a slot that is no trap are included. A
        // bomb level of size 4 has 5 pieces, of which 3 count: neither the spare nor the bomb
        // does.
        game.numberObjDrags = 0;
        foreach (var (piece, at) in pieces.Zip(places))
        {
            var isTrap = subject == Subject.Bomb && piece.id == 0;
            Node slot = subject == Subject.Weapons ? new PoinCheckTT(piece.id) : new PointCheck(piece.id) { isLose = isTrap };
            game.Add(slot.Put(at).With(MatchLayout.CardTrigger(board)));
            if (isTrap)
            {
                piece.onSet = piece.Add(new ParticleEmitter("explosion")).Play;
                continue;
            }

            game.numberObjDrags++;
            board.Solve(() => piece.isSetted, piece, slot);
        }
    }

    /// <summary>
    /// A round of as many balls as the level's size is shown at least twice. The gap takes any ball, and a wrong one loses.
    /// </summary>
    private static void Pattern(Board board, DragController game)
    {
        var (dice, period) = (board.Dice, board.Spec.Size);
        var countries = dice.Draw(Cast.Countries, 4);
        // The clamp keeps the indices within the 4 countries drawn. A period of 3 mixes 0, 1, 0,
        // and a period of 5 mixes 0, 1, 2, 3, 0.
        var round = dice.Mix(Enumerable.Range(0, period).Select(index => index % Math.Clamp(period - 1, 2, 4)));
        // The extra balls stop short of a full round. With a period of 3 and a roll of 1, 7 balls
        // are shown and the gap continues with round[1].
        var shown = 2 * period + dice.Roll(1, period - 1);
        var places = Board.Upper.Inflate(-0.2f).Cells(shown + 1, columns: period == 5 ? 4 : period == 4 ? 5 : 4);
        board.Static.With(Prop.Card(Board.Upper.Size).Put(Board.Upper.Center),
            Prop.Socket(1.1f).Put(places[^1]).With(Prop.Digits("?")));
        board.Static.With(places[..^1].Select((at, index) => Prop.Ball(countries[round[index % period]]).Put(at)));

        var gap = game.Add(new PointCheck(0).Put(places[^1]).With(Collider.Circle(0.7f, trigger: true)));
        (gap.onAction, gap.onWin, gap.onLose) = (gap.Check, board.Cheer, () => board.Cross.ShowAt(gap));
        // Four pieces can never reach this count, so the win has to come from gap.onWin.
        game.numberObjDrags = int.MaxValue;
        Match[] choices = [.. countries.Select(country => new Match(() => Prop.Ball(country), () => Prop.Flag(country)))];
        // All pieces share the gap's id of 0 and start out as wrong; the answer's callback is
        // replaced afterwards.
        var pieces = MatchLayout.Pieces(board, choices, _ => game.AddPiece(new DragableObj(0) { onSet = gap.Incorrect }));
        var answer = pieces[round[shown % period]];
        answer.onSet = gap.Correct;
        board.Solve(() => gap.isFilled, answer, gap);
    }
}
