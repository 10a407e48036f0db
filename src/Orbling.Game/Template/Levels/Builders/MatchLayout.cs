namespace Orbling.Game;

/// <summary>
/// The layout that the matching puzzles share: a card for each clue above, and the things mixed up in a tray below.
/// </summary>
public static class MatchLayout
{
    /// <summary>What a target's trigger may cover without reaching its neighbour's.</summary>
    public static readonly Vector2 CardSize = new(1.95f, 2.3f);

    private const float ThingScale = 1.1f, CoverScale = 1.25f, ClueRise = 0.53f, SocketDrop = 0.53f;

    /// <summary>Lays out the cards and answers where each one's thing belongs.</summary>
    public static Vector2[] Cards(Board board, IReadOnlyList<Func<Node>> clues)
    {
        var covers = Match.Covers(board.Spec.Subject);
        var places = board.Dice.Mix(Board.Upper.Spread(clues.Count, mostInRow: 3));
        foreach (var (clue, at) in clues.Zip(places))
        {
            var card = board.Static.Add(Prop.Card(CardSize).Put(at));
            if (covers) card.Add(clue().Grown(CoverScale));
            else card.With(clue().Moved(0, ClueRise), Prop.Socket().Moved(0, -SocketDrop));
        }

        return covers ? places : [.. places.Select(at => at - new Vector2(0, SocketDrop))];
    }

    /// <summary>A trigger over the whole card, for a target that lies where <see cref="Cards"/> said.</summary>
    public static Collider CardTrigger(Board board) =>
        Collider.Box(CardSize - new Vector2(0.4f), new Vector2(0, Match.Covers(board.Spec.Subject) ? 0 : SocketDrop),
            trigger: true);

    /// <summary>Puts a piece for each match in the tray; its id is the match's index.</summary>
    public static T[] Pieces<T>(Board board, Match[] matches, Func<int, T> make) where T : Piece
    {
        board.Static.Add(Prop.Tray(Board.Tray));
        var places = board.Dice.Mix(Board.Tray.Spread(matches.Length, mostInRow: 4));
        var scale = Match.Covers(board.Spec.Subject) ? CoverScale : ThingScale - 0.1f;
        return [.. matches.Select((match, id) =>
        {
            var piece = make(id).Put(places[id]).With(match.Thing().Grown(scale));
            piece.size = new Vector2(scale);
            return piece;
        })];
    }

    /// <summary>The one clue of a level that asks a single question, at the top of the board.</summary>
    public static void Wanted(Board board, Match match) =>
        board.Static.Add(Prop.Card(new Vector2(2.6f, 1.5f)).Moved(0, 3.05f).With(match.Clue().Grown(1.15f)));

    /// <summary>From four on, a spare thing keeps the last move from being a gift.</summary>
    public static int Spares(Board board) => board.Spec.Size >= 4 ? 1 : 0;
}
