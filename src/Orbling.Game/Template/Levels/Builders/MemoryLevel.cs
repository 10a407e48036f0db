/*
 * Deals cards into a grid sized to fit the board and hands their clicks to the game by index, so a
 * card's index must stay its place in game.Cards.
 */
namespace Orbling.Game;

/// <summary>So many pairs of cards, face down.</summary>
public static class MemoryLevel
{
    private const float Gap = 12, LargestCard = 190;

    public static void Build(Board board)
    {
        var game = board.Dynamic.Add(new Level3(board.Map, [.. Pictures(board)]) { onWin = board.Cheer });
        var count = 2 * board.Spec.Size;
        // 12 cards make 3 columns and 4 rows; 10 make 4 columns and 3 rows, the last one partly
        // filled.
        var columns = count switch { <= 4 => 2, 6 or 12 => 3, _ => 4 };
        var rows = (count + columns - 1) / columns;
        var room = Board.Area.Size * Picture.PixelsPerUnit / new Vector2(columns, rows) - new Vector2(Gap);
        // With room for 240 by 200 pixels, a card becomes 190 by 200.
        var size = Vector2.Min(room, new Vector2(LargestCard, 1.2f * Math.Min(room.X, LargestCard)));
        game.Cards.AddRange(Enumerable.Range(0, count)
            .Select(index => new MemoryCard(() => game.OnClickCardBtn(index)).Sized(size.X, size.Y)));
        game.Add(Prop.Sign(Grid(columns, Gap, game.Cards)));
        board.Ask("Memory");
        board.Solve(() => game.canClick && game.Cards.Find(IsNext) is { } card ? [card.WorldPosition] : null);

        // With no card open, any playable card will do; otherwise only the open card's twin.
        bool IsNext(MemoryCard card) =>
            card.Interactable && card != game.Open && (game.Open is null || card.twins == game.Open.twins);
    }

    private static IEnumerable<Picture> Pictures(Board board) => board.Spec.Subject switch
    {
        Subject.Flags => Cast.Countries.Select(country => Prop.Dressed("puzzles/ball", country)),
        Subject.Kinds => Cast.All.Hats.Concat(Cast.All.Weapons).Select(Art.Load),
        _ => Cast.All.Things.Select(Art.Load),
    };
}
