/*
 * Cuts a postcard into tiles and pairs each with a slot of a square frame by id. The drag
 * controller and the slots hang under the frame, so their positions are relative to its centre,
 * while the tiles start shuffled in a tray on the board. Winning fades the tiles' outlines and
 * runs game.MoveToLv25.
 */
namespace Orbling.Game;

/// <summary>A postcard cut into tiles. When it is whole, a ball gets its eyes and anything else a twinkle.</summary>
public static class JigsawLevel
{
    private const float Side = 3.54f, FrameY = 1.85f, SubjectShare = 0.8f;

    /// <summary>Up to this many tiles, the picture shows faintly in the frame.</summary>
    private const int MostWithGuide = 6;

    private static readonly BoxStyle Edge = new(Color.Clear, 4) { Outline = Palette.Ink.WithAlpha(0.55f), OutlineWidth = 2 };

    public static void Build(Board board)
    {
        var count = board.Spec.Size;
        // The grid is as near to a square as it gets: 6 tiles make 3 columns and 2 rows, 12 make 4
        // and 3. The rows come from an integer division, so the count must be a multiple of the
        // columns; 5 would leave only one row.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var (rows, postcard) = (count / columns, Postcard.Of(Postcard.Subject(board, "figures/ball"), SubjectShare));
        var tile = new Vector2(Side / columns, Side / rows);
        board.Ask("Jigsaw");
        board.Map.hintSprite = postcard;

        var frame = board.Dynamic.Add(new Node().Moved(0, FrameY));
        var glide = frame.Attach(new MoveToCenter());
        var game = board.Play(new DragToCombineController(board.Map) { piecesCount = count + 1, m = glide, timeDelayFinish = 1 });
        frame.With(Prop.Card(new Vector2(Side + 0.24f)), game);
        if (count <= MostWithGuide) frame.Add(Prop.Art(postcard, Side)).Alpha = 0.25f;

        var tray = Board.Area with { Height = 3.6f };
        board.Static.Add(Prop.Tray(tray));
        var places = tray.Spread(count, mostInRow: (int)(tray.Width / (tile.X + 0.02f)));
        var order = board.Dice.Order(count);
        foreach (var (id, at) in Rect.Around(default, new Vector2(Side)).Cells(count, columns).Index())
        {
            var look = Prop.Art(Postcard.Tile(postcard, id, columns, rows), Math.Max(tile.X, tile.Y));
            var edge = Prop.Panel(Edge, tile);
            // Tray places are board coordinates; subtracting the frame's position makes them local
            // to the frame, under which the pieces live.
            var piece = game.Add(new DragableObj(id, radius: 0.1f) { notAutoMove = true, size = tile }.Put(places[order[id]] - frame.Position)
                .With(look, edge));
            var slot = frame.Add(new PointCheckCombine(id, game) { onAction = PuzzleSounds.Appear, size = tile }.Put(at));
            slot.With(Collider.Box(tile * 0.8f, trigger: true), Prop.Panel(Edge, tile));
            game.onWin += () => edge.FadeTo(0, 0.3f);
            board.Solve(() => slot.isFilled, piece, slot);
        }

        var touch = board.Spec.Subject == Subject.Flags
            ? new Sprite("figures/eyes-happy").Scaled(Side * SubjectShare / 1.08f)
            : new Sprite("effects/twinkle").Scaled(2).Moved(1.1f, 1.1f).With(Motion.Spin(4));
        game.Add(new Node { Order = 20 }.Moved(0, 3).With(touch).Hidden());
        game.onWin += game.MoveToLv25;
    }
}
