/*
 * Builds two puzzles on the cards and tray of MatchLayout, pairing piece and point by the index of
 * their match. In Balls the points report right or wrong through callbacks that show a tick or a
 * cross; in Objects a piece simply counts as done once it is set.
 */
namespace Orbling.Game;

/// <summary>Things that travel into their points: judged all at once, or one by one.</summary>
public static class PointLevels
{
    /// <summary>
    /// With the subject <see cref="Subject.Secret"/> the cards give no clue, and only the verdicts lead to the answer.
    /// </summary>
    public static void Balls(Board board)
    {
        var (count, isSecret) = (board.Spec.Size, board.Spec.Subject == Subject.Secret);
        var game = board.Play(new TapToMoveLv31(board.Map) { numberCheckDrag = count });
        // A spare here is a card without a ball: all matches get cards, but only the first count
        // get balls.
        var matches = Match.Deal(board, count + (isSecret ? 0 : MatchLayout.Spares(board)));
        board.Ask(Match.Question(board.Spec.Subject));
        var places = MatchLayout.Cards(board,
            [.. matches.Select(match => isSecret ? () => Prop.Art("icons/tower") : match.Clue)]);
        // Points are added in the order of their ids, which lets listChecks be indexed by a ball's
        // id below.
        foreach (var (id, at) in places.Index())
        {
            game.listChecks.Add(game.Add(new CheckPointLv31(id).Put(at)
                .With(Collider.Circle(0.28f, new Vector2(0, 0.3f), trigger: true))));
        }

        foreach (var ball in MatchLayout.Pieces(board, matches[..count], id => game.Add(new DragableObjLv31(id))))
        {
            var (point, tick) = (game.listChecks[ball.id], ball.Add(Prop.Art("icons/check", 0.5f).Moved(0.5f, -0.3f).Hidden()));
            var cross = board.Add(new AnswerMark("puzzles/cross"));
            game.listDrags.Add(ball);
            ball.onTrueAction = () => tick.PopUp();
            ball.onFalseAction = () => cross.ShowAt(ball);
            (point.onWin, point.onLose) = (() => PuzzleSounds.Right(0.3f), () => PuzzleSounds.Wrong(0.3f));
            // With a spare card on the board, the match is checked whenever a ball is set or
            // starts to move.
            if (places.Length > count) ball.onSet = ball.onMoveStart = game.CheckMatch;
            board.Solve(() => point.isFilled || ball.isMoving, ball, point);
        }

        // Balls that hold each other's points have to make room first.
        board.Solve(() => game.listDrags.Find(IsAstray) is { } stray ? [stray.WorldPosition, stray.startPoint] : null);

        // Astray means at rest on a point other than its own. The hint then leads the ball back to
        // its start.
        bool IsAstray(DragableObjLv31 ball) => ball is { isSet: true, isMoving: false } && ball.cp != game.listChecks[ball.id];
    }

    public static void Objects(Board board)
    {
        var count = board.Spec.Size;
        var game = board.Play(new TapToMoveToPoint(board.Map) { tapObjectCount = count });
        var matches = Match.Deal(board, count + MatchLayout.Spares(board));
        board.Ask(Match.Question(board.Spec.Subject));
        var places = MatchLayout.Cards(board, [.. matches[..count].Select(match => match.Clue)]);
        // A spare here is a thing without a card. Zip stops at the shorter list of places, so the
        // spare gets no point and no hint.
        foreach (var (piece, at) in MatchLayout.Pieces(board, matches, id => game.Add(new TapObject(id))).Zip(places))
        {
            var point = game.Add(new CheckOverLapObj(piece.id).Put(at).With(Collider.Circle(0.4f, trigger: true)));
            piece.onSet = () => piece.Swell(1.2f, 0.1f);
            board.Solve(() => piece.isSet, piece, point);
        }
    }
}
