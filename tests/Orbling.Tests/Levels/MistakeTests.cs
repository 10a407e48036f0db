/*
 * Plays wrong, late and careless moves and checks that a level takes them without being won, stuck
 * or left with two pieces in one place. A test opens a level through Start, fetches the board's
 * objects with All, drags or taps at their world positions with Trace, and waits for the pieces to
 * settle before Near or IsHome measures them. SolvePuzzle then usually closes the test, as proof
 * that the level can still be finished. For the table of drops, Prepare first brings the board
 * into the scene that a row names.
 */
namespace Orbling.Tests.Levels;

/// <summary>What the puzzles do with a wrong move. None of them may leave a level that cannot be solved.</summary>
public sealed class MistakeTests
{
    [Fact]
    public void A_wrong_piece_is_crossed_and_flies_home()
    {
        using var game = Start(Mechanic.Slots, Subject.Shadows);
        var piece = All<DragableObj>(game)[0];
        // Piece 0 must not belong to slot 1, or this would be a right move. The cross is looked
        // for 0.2 seconds after the drop, while it still shows; 0.7 seconds after the drop the
        // piece has to be back at its start point.
        game.Trace(piece.WorldPosition, All<PointCheck>(game)[1].WorldPosition).Wait(0.2f);
        Assert.True(game.Board.Cross.IsLive);
        game.Wait(0.5f);
        Assert.True(IsHome(piece));
        game.SolvePuzzle();
    }

    /// <summary>
    /// The rows lose their attempt in three ways: Zombies by a tap on the last TapToAction, the two
    /// Slots subjects by a piece dragged to the wrong place, and Coins by doing nothing until the
    /// clock runs out.
    /// </summary>
    [Theory]
    [InlineData(Mechanic.Slots, Subject.Bomb)]
    [InlineData(Mechanic.Slots, Subject.Pattern)]
    [InlineData(Mechanic.Tap, Subject.Zombies)]
    [InlineData(Mechanic.Tap, Subject.Coins)]
    public void A_trap_a_wrong_answer_or_the_clock_starts_the_level_again(Mechanic mechanic, Subject subject)
    {
        using var game = Start(mechanic, subject, from: 150);
        // The board is kept because the wait below watches this very object for its destruction;
        // game.Board, read later, may already be the next attempt.
        var attempt = game.Board;
        if (subject == Subject.Zombies) game.Trace(All<TapToAction>(game)[^1].Node.WorldPosition);
        if (mechanic == Mechanic.Slots)
        {
            // NextMove starts where the piece that is due now lies, so a piece lying elsewhere is
            // a wrong answer.
            var wrong = All<DragableObj>(game).First(piece => piece.WorldPosition != attempt.NextMove![0]);
            game.Trace(wrong.WorldPosition, All<PointCheck>(game)[0].WorldPosition);
        }

        // Only the clock ends the Coins level, so it gets 30 seconds; the other rows have already
        // made their mistake and must start again within 2.
        game.WaitUntil(() => attempt.IsDestroyed, limit: subject == Subject.Coins ? 30 : 2);
        // Losing an attempt must not count as a win: the unlocked total is still 1 before the
        // level is solved.
        Assert.Equal(1, PrefInfo.GetTotalUnlockedLevel());
        game.SolvePuzzle();
    }

    /// <summary>
    /// Three pieces compete for cell 0. The wrong piece "first" lies down in it, "second" takes the
    /// cell and sends "first" to where "second" came from, and "right" then takes the cell and
    /// sends "second" to its own old place. From then on the cell is filled, and "first", dropped
    /// there again, has to return.
    /// </summary>
    [Fact]
    public void A_jigsaw_piece_dropped_on_a_taken_cell_trades_places_with_a_loose_piece_and_leaves_a_finished_cell_alone()
    {
        using var game = Start(Mechanic.Jigsaw);
        var (pieces, cell) = (All<DragableObj>(game), All<PointCheckCombine>(game).Single(cell => cell.id == 0));
        // First and Last give two different pieces only if at least two of them do not belong in
        // cell 0, so the level needs three pieces or more.
        var (right, first, second) = (pieces.Single(piece => piece.id == 0), pieces.First(piece => piece.id != 0), pieces.Last(piece => piece.id != 0));
        // The two places are read before the first drop, since later trades move the pieces away
        // from them. Nothing is expected to return to where "first" began, so that place is not
        // kept.
        var (rightFrom, secondFrom) = (right.WorldPosition, second.WorldPosition);

        Drop(first);
        Drop(second);
        Assert.Equal((true, true), (Near(first, secondFrom), Near(second, cell.WorldPosition)));

        Drop(right);
        Assert.Equal((true, true, true), (cell.isFilled, Near(second, rightFrom), Near(right, cell.WorldPosition)));
        Drop(first);
        // The last drag began at secondFrom, where the earlier trade had put this piece, so being
        // there again means that it went back.
        Assert.True(Near(first, secondFrom));
        game.SolvePuzzle();

        // The start of the drag is read at the call, so a piece is picked up from wherever the
        // last trade left it. The wait lets both pieces of a trade arrive before they are
        // measured.
        void Drop(DragableObj piece) => game.Trace(piece.WorldPosition, cell.WorldPosition).Wait(1.5f);
    }

    /// <summary>What becomes of a piece dropped where another lies, in every kind of puzzle whose pieces take places.</summary>
    public enum Outcome { Trades, GoesBack, LiesWhole }

    /// <summary>
    /// The text in a row chooses the scene in Prepare and also names the row in a failure. Prepare
    /// sends a text that it does not list to its last branch, the one for rows, so a new text needs
    /// a case of its own there.
    /// </summary>
    public static TheoryData<Mechanic, Subject, string, Outcome> Drops => new()
    {
        { Mechanic.Jigsaw, Subject.Flags, "onto a piece in the tray", Outcome.Trades },
        { Mechanic.Jigsaw, Subject.Pictures, "onto a piece in the tray", Outcome.Trades },
        { Mechanic.Jigsaw, Subject.Flags, "onto a piece left in an empty cell", Outcome.Trades },
        { Mechanic.Arrange, Subject.Sizes, "from one zone onto the piece in another", Outcome.Trades },
        { Mechanic.Arrange, Subject.Sizes, "from the tray onto the piece in a zone", Outcome.Trades },
        { Mechanic.Arrange, Subject.Sizes, "off the side of the board", Outcome.LiesWhole },
        { Mechanic.Arrange, Subject.Square, "from the tray onto the piece in a zone", Outcome.Trades },
        { Mechanic.Arrange, Subject.Square, "onto a ball that was given", Outcome.GoesBack },
        { Mechanic.Zone, Subject.Continents, "onto one that belongs", Outcome.GoesBack },
        { Mechanic.Zone, Subject.Continents, "onto another stranger", Outcome.Trades },
        { Mechanic.Zone, Subject.Twins, "onto a twin", Outcome.GoesBack },
        { Mechanic.Points, Subject.Hats, "onto one that has arrived", Outcome.GoesBack },
        { Mechanic.Points, Subject.Hats, "onto a piece in the tray", Outcome.Trades },
        { Mechanic.Balls, Subject.Names, "onto a point that holds a ball", Outcome.GoesBack },
        { Mechanic.Slots, Subject.Shadows, "onto a slot that is filled", Outcome.GoesBack },
        { Mechanic.Groups, Subject.Counts, "onto the zone while another is judged there", Outcome.GoesBack },
        { Mechanic.Rows, Subject.Moods, "between two rows", Outcome.GoesBack },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_piece_dropped_where_another_lies_trades_places_with_it_or_goes_back(Mechanic mechanic, Subject subject, string where, Outcome outcome)
    {
        using var game = Start(mechanic, subject);
        var (piece, target, other) = Prepare(game, where);
        // Read after Prepare, which may itself have dragged pieces: "from" is where the piece is
        // picked up now, perhaps a zone, and not its start point.
        var (from, otherAt) = (piece.WorldPosition, other?.WorldPosition);
        game.Trace(piece.WorldPosition, target);
        // In Groups the piece judged first is still on its way when the second is dropped, so
        // overlaps are looked for 0.45 seconds after the drop as well as at the end.
        if (mechanic == Mechanic.Groups) NoTwoOnOnePlace(LooseAt(game, 0.45f));
        game.Wait(1.5f);

        // A trade needs both halves: the piece lies where the other was, and the other lies where
        // the piece was picked up. Going back needs both to be where they were, or just the piece
        // if the scene names no other. LiesWhole asks only that the piece's position, taken
        // relative to the board, is inside the area shrunk by half a unit.
        Assert.True(outcome switch
        {
            Outcome.Trades => Near(piece, otherAt!.Value) && Near(other!, from),
            Outcome.GoesBack => Near(piece, from) && (other is null || Near(other, otherAt!.Value)),
            _ => Board.Area.Inflate(-0.5f).Contains(piece.WorldPosition - game.Board.WorldPosition),
        }, $"{where}: {piece.WorldPosition} from {from}, the other {other?.WorldPosition} from {otherAt}");
        NoTwoOnOnePlace(LooseAt(game, 0));
        game.SolvePuzzle();
    }

    /// <summary>Sets the scene: the piece to drag, where to, and the piece that lies there.</summary>
    private static (Piece Piece, Vector2 Target, Piece? Other) Prepare(TestGame game, string where)
    {
        switch (where)
        {
            // This case is taken only if the board has at least two TapObjects, as Hats has; the
            // jigsaws fall through to the next case, which has the same text but uses DragableObj.
            case "onto a piece in the tray" when All<TapObject>(game) is [var first, var second, ..]:
                return (first, second.WorldPosition, second);
            case "onto a piece in the tray":
                {
                    var loose = All<DragableObj>(game);
                    return (loose[0], loose[1].WorldPosition, loose[1]);
                }

            case "onto a piece left in an empty cell":
                {
                    var (cells, loose) = (All<PointCheckCombine>(game), All<DragableObj>(game));
                    // The stray must not match the cell's id, or it would finish the cell, and a
                    // finished cell sends a newcomer back where this scene expects a trade.
                    var stray = loose.First(piece => piece.id != cells[0].id);
                    game.Trace(stray.WorldPosition, cells[0].WorldPosition).Wait(1.5f);
                    return (loose.First(piece => piece != stray), stray.WorldPosition, stray);
                }

            case "from one zone onto the piece in another" or "from the tray onto the piece in a zone":
                {
                    // Zones with a negative id are left out, so that zones[0] and zones[1] are
                    // places that a piece can match by its id.
                    var (zones, loose) = (All<PointCheckCorrect>(game).Where(zone => zone.id >= 0).ToList(), All<DragableObj>(game));
                    // The lying piece is a wrong one for zone 0, and the moved piece is taken from
                    // the other end of the list so that the two differ.
                    var lying = loose.First(piece => piece.id != zones[0].id);
                    var moved = loose.Last(piece => piece != lying);
                    game.Trace(lying.WorldPosition, zones[0].WorldPosition).Wait(1);
                    // Only this scene moves the second piece into zone 1 first, so that the trade
                    // has to send the lying piece to a zone rather than to the tray.
                    if (where.StartsWith("from one zone")) game.Trace(moved.WorldPosition, zones[1].WorldPosition).Wait(1);
                    return (moved, zones[0].WorldPosition, lying);
                }

            case "off the side of the board":
                {
                    var largest = All<DragableObj>(game).MaxBy(piece => piece.id)!;
                    // The target is 20 units to the right of the piece. There is no other piece,
                    // because the row only asks where this one comes to rest.
                    return (largest, largest.WorldPosition + new Vector2(20, 0), null);
                }

            case "onto a ball that was given":
                {
                    var board = game.Board;
                    // The given ball is looked up among the board's static figures, below the top
                    // edge of Board.Upper. It serves as a target only and is not returned as the
                    // other piece, so the check is that the dragged ball goes back.
                    var given = board.Static.FindAll<Figure>().First(figure => figure.WorldPosition.Y - board.WorldPosition.Y < Board.Upper.Max.Y);
                    return (All<DragableObj>(game)[0], given.WorldPosition, null);
                }

            case "onto one that belongs" or "onto another stranger" or "onto a twin":
                {
                    var pieces = All<DragableObj>(game);
                    var moved = pieces.First(piece => piece.notAutoMove);
                    // The marked pieces are the ones that may be moved: the first is dragged, and
                    // the last serves as the other stranger, which takes two of them. In the other
                    // two scenes the target is a piece without the mark.
                    var other = where == "onto another stranger" ? pieces.Last(piece => piece.notAutoMove) : pieces.First(piece => !piece.notAutoMove);
                    return (moved, other.WorldPosition, other);
                }

            case "onto one that has arrived":
                {
                    var pieces = All<TapObject>(game);
                    game.MakeMove().Wait(1);
                    // Single also checks the scene: after one move and a second's wait exactly one
                    // piece has been set.
                    var arrived = pieces.Single(piece => piece.isSet);
                    return (pieces.First(piece => !piece.isSet), arrived.WorldPosition, arrived);
                }

            case "onto a point that holds a ball":
                {
                    var (balls, points) = (All<DragableObjLv31>(game), All<CheckPointLv31>(game));
                    // Whether this ball belongs at point 0 does not matter: balls are judged only
                    // once all of them are placed, so here it merely holds the point.
                    game.Trace(balls[0].WorldPosition, points[0].WorldPosition).Wait(1);
                    return (balls[1], points[0].WorldPosition, balls[0]);
                }

            case "onto a slot that is filled":
                {
                    var pieces = All<DragableObj>(game);
                    game.MakeMove().Wait(1);
                    var filled = pieces.First(piece => piece.isSetted);
                    return (pieces.First(piece => !piece.isSetted), filled.WorldPosition, filled);
                }

            case "onto the zone while another is judged there":
                {
                    var (things, zone) = (All<EmojiGroupObj>(game), All<EmojiGroupCheck>(game)[0]);
                    var wrong = things.Where(thing => thing.id != zone.id).ToList();
                    // There is no wait after this trace, so the second drop comes while the first
                    // thing is still being judged. The first thing is not returned as the other
                    // piece, because it is moving; NoTwoOnOnePlace watches over it instead.
                    game.Trace(wrong[0].WorldPosition, zone.WorldPosition);
                    return (wrong[1], zone.WorldPosition, null);
                }

            default:
                {
                    var rows = All<EmojiRow>(game);
                    // The target is the mean of the two rows' positions, halfway between them, so
                    // the drop favours neither row.
                    return (All<DragToMoveEmoji>(game)[0].dragObjs[0], (rows[0].WorldPosition + rows[1].WorldPosition) / 2, null);
                }
        }
    }

    /// <summary>The pieces that are on the board some seconds from now, and where they are then.</summary>
    private static List<(Piece Piece, Vector2 At)> LooseAt(TestGame game, float seconds) =>
        [.. game.Wait(seconds).Board.FindAll<Piece>().Where(piece => piece.IsLive && piece.Alpha > 0.5f).Select(piece => (piece, piece.WorldPosition))];

    /// <summary>
    /// Skipping index + 1 compares each pair once: of three pieces, 0 with 1, 0 with 2 and 1 with
    /// 2. Two pieces closer than 0.3 fail the test, and both places are named in the message.
    /// </summary>
    private static void NoTwoOnOnePlace(List<(Piece Piece, Vector2 At)> pieces) =>
        Assert.Empty(pieces.SelectMany((one, index) => pieces.Skip(index + 1)
            .Where(other => Vector2.Distance(one.At, other.At) < 0.3f).Select(other => $"{one.At} and {other.At}")));

    [Fact]
    public void Crossed_lines_do_not_win_and_drawing_again_frees_the_old_partner()
    {
        using var game = Start(Mechanic.Pairs);
        var points = All<ConnectPoint>(game);
        ConnectPoint[] left = [.. points.Where(point => point.id == 0)], right = [.. points.Except(left)];
        // Pairing the left side with the reversed right side crosses the lines: with three pairs,
        // left 0 goes to right 2, 1 to 1 and 2 to 0. Every point is then connected, and still the
        // level must not be won.
        foreach (var (from, to) in left.Zip(right.Reverse())) game.Trace(from.WorldPosition).Trace(to.WorldPosition);
        Assert.All(points, point => Assert.True(point.isConnect));
        Assert.False(game.Wait(1).Board.Map.isFinished);

        game.Trace(left[1].WorldPosition).Trace(left[0].WorldPosition);
        // In the reversed pairing right[^1] was the partner of left[0], so using left[0] again has
        // to release it.
        Assert.False(right[^1].isConnect);
        game.Trace(right[0].WorldPosition).SolvePuzzle();
    }

    [Fact]
    public void An_end_belongs_to_one_middle_point_at_a_time()
    {
        using var game = Start(Mechanic.Chains).MakeMove();
        var (middles, end) = (All<ConnectMidPoint>(game), All<ConnectPoint230>(game)[0]);
        Assert.True(middles[0].isConnectFull);
        // The move made at the start gave this end to the first middle point. Linking it to the
        // second must clear it from the first, or the end would belong to both.
        game.Trace(end.WorldPosition).Trace(middles[1].WorldPosition);
        Assert.Equal((null, end), (middles[0].leftConnectPoint, middles[1].leftConnectPoint));
        game.SolvePuzzle();
    }

    [Fact]
    public void Balls_are_judged_together_also_when_a_point_is_to_spare()
    {
        using var game = Start(Mechanic.Balls, Subject.Names, from: 100);
        var (balls, points) = (All<DragableObjLv31>(game), All<CheckPointLv31>(game));
        // Every ball but the first goes to the point with its own id. None may be marked true yet,
        // because one ball is still loose.
        foreach (var ball in balls[1..]) game.Trace(ball.WorldPosition, points[ball.id].WorldPosition).Wait(0.3f);
        Assert.DoesNotContain(balls, ball => ball.isTrue);

        // The last point is the spare one and wrong for ball 0, but it completes the placing and
        // so sets off the judging: the others are kept and ball 0 goes home.
        game.Trace(balls[0].WorldPosition, points[^1].WorldPosition).Wait(1.5f);
        Assert.Equal(balls[1..], balls.Where(ball => ball.isTrue));
        Assert.True(IsHome(balls[0]));
        game.SolvePuzzle();
    }

    [Fact]
    public void A_zone_judges_the_object_that_arrived_and_not_one_that_passes()
    {
        using var game = Start(Mechanic.Groups);
        var (things, zone) = (All<EmojiGroupObj>(game), All<EmojiGroupCheck>(game)[0]);
        game.Trace(things[1].WorldPosition, zone.WorldPosition);
        // The middle point of this trace only passes over the zone; the thing is let go back at
        // its own place while things[1] is still in the zone.
        game.Trace(things[0].WorldPosition, zone.WorldPosition, things[0].WorldPosition).Wait(1.5f);
        Assert.Same(zone, All<EmojiGroupDrag>(game)[0].listCheck[0]);
        Assert.All(things, thing => Assert.True(IsHome(thing)));
        game.SolvePuzzle();
    }

    [Fact]
    public void A_wrong_row_a_wrong_point_and_a_decoy_all_send_the_piece_back()
    {
        using var game = Start(Mechanic.Rows);
        var emoji = All<DragToMoveEmoji>(game)[0].dragObjs[0];
        // The expression 1 - id picks the other of two rows: id 0 gives row 1 and id 1 gives row
        // 0.
        Refused(emoji, All<EmojiRow>(game)[1 - emoji.id]);
        game.StartPuzzle(TestGame.LevelOf(Mechanic.Points));
        Refused(All<TapObject>(game)[0], All<CheckOverLapObj>(game)[1]);
        game.StartPuzzle(TestGame.LevelOf(Mechanic.Zone, Subject.Twins)).Wait(1);
        Refused(All<DragableObj>(game)[0], All<PointCheckOverlap>(game)[0]);

        void Refused(Piece piece, Node target)
        {
            game.Trace(piece.WorldPosition, target.WorldPosition);
            // The piece must be away from home right after the drop; otherwise a drag that never
            // took hold would pass as a refusal.
            Assert.False(IsHome(piece));
            Assert.False(game.Wait(1.5f).Board.Map.isFinished);
            Assert.True(IsHome(piece));
            game.SolvePuzzle();
        }
    }

    [Fact]
    public void Two_cards_that_differ_hold_up_the_game_and_turn_back()
    {
        using var game = Start(Mechanic.Memory);
        var memory = All<Level3>(game)[0];
        var (first, other) = (memory.Cards[0], memory.Cards.First(card => card.twins != memory.Cards[0].twins));
        // The third tap comes while two unlike cards lie open and must have no effect. After 0.6
        // seconds no card may be left open and all must take taps again.
        game.Trace(first.WorldPosition).Trace(other.WorldPosition).Trace(first.WorldPosition).Wait(0.6f);
        Assert.Null(memory.Open);
        Assert.All(memory.Cards, card => Assert.True(card.Interactable));
        game.SolvePuzzle();
    }

    [Fact]
    public void Spinning_past_the_answer_or_tapping_through_the_sand_wins_nothing()
    {
        using var game = Start(Mechanic.Rotate, Subject.Names);
        var hub = All<DragToRotate>(game)[0].WorldPosition;
        // Steps 0 to 72 of 5 degrees make a full turn of 360 around the hub at a distance of 2.
        // The drag passes the answer but lets go where it began.
        game.Trace([.. Enumerable.Range(0, 73).Select(step => hub + 2 * Maths.Direction(5 * step))]).Wait(2);
        Assert.False(game.Board.Map.isFinished);

        game.StartPuzzle(TestGame.LevelOf(Mechanic.Scratch));
        game.Trace(All<TapToAction>(game)[0].Node.WorldPosition).Wait(2);
        Assert.False(game.Board.Map.isFinished);
    }

    [Theory]
    [MemberData(nameof(SolutionTests.Mechanics), MemberType = typeof(SolutionTests))]
    public void Wild_dragging_leaves_a_level_that_can_still_be_solved(Mechanic mechanic)
    {
        using var game = Start(mechanic, from: 120);
        var (dice, board) = (new Dice(7), game.Board);
        // Up to 40 drags of three random points each; the loop stops early once the board has no
        // next move. The dice have a fixed seed, so a failure can be repeated.
        for (var drag = 0; drag < 40 && board.NextMove is not null; drag++)
        {
            game.Trace(Anywhere(), Anywhere(), Anywhere()).Wait(dice.Between(0, 0.3f));
        }

        // Wild drags may win by accident. Only if the level is not done is it given 2 seconds to
        // settle, and it is solved only if it is still unfinished then.
        if (!GameController.Instance.isLevelDone && !game.Wait(2).Board.Map.isFinished) game.SolvePuzzle();

        Vector2 Anywhere() =>
            board.WorldPosition + Board.Area.Min + Board.Area.Size * new Vector2(dice.Between(0, 1), dice.Between(0, 1));
    }

    private static TestGame Start(Mechanic mechanic, Subject? subject = null, int from = 1) =>
        TestGame.InPuzzle(TestGame.LevelOf(mechanic, subject, from));

    /// <summary>
    /// The list belongs to the board shown at the moment of the call, so it has to be fetched again
    /// after a new puzzle starts.
    /// </summary>
    private static List<T> All<T>(TestGame game) where T : class => game.Board.FindAll<T>();

    private static bool Near(Piece piece, Vector2 place) => Vector2.Distance(piece.WorldPosition, place) < 0.05f;

    private static bool IsHome(Piece piece) => Vector2.Distance(piece.WorldPosition, piece.startPoint) < 0.01f;
}
