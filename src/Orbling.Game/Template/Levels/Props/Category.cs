namespace Orbling.Game;

/// <summary>A kind of thing to sort by: a sign that stands for it, and a way to make one member after another.</summary>
public sealed record Category(Func<Node> Sign, Func<int, Node> Member)
{
    /// <summary>Up to four categories of the board's subject.</summary>
    public static Category[] Deal(Board board)
    {
        var (dice, cast) = (board.Dice, Cast.All);
        return board.Spec.Subject switch
        {
            Subject.Zombies => [Of(Prop.Ball, Cast.Countries), Of(Prop.Zombie, cast.Zombies)],
            Subject.Kinds =>
                dice.Mix([OfArt(cast.Hats), OfArt(cast.Weapons), OfArt(cast.Treasures), Of(Prop.Ball, Cast.Countries)]),
            Subject.Moods =>
                [.. dice.Draw(cast.Moods, 4).Select(mood => Of(country => Prop.Face(country, mood), Cast.Countries))],
            Subject.Continents => [.. dice.Mix(cast.Continents.Keys).Select(OfContinent)],
            Subject.Sums =>
            [
                .. dice.Draw(Enumerable.Range(board.Spec.Size + 2, 6), 4).Select(number =>
                    new Category(() => Prop.Digits($"= {number}"), _ => Prop.Token(Match.SumFor(number, dice)))),
            ],
            var other => throw new ContentException("puzzles", $"{board.Spec.Mechanic} cannot be played with {other}"),
        };

        Category OfContinent(string name) => Of(Prop.Ball, cast.Continents[name].Select(Cast.Country)) with
        {
            Sign = () => Prop.Words($"/Continent/{name}").Grown(0.95f),
        };

        Category OfArt(string[] art) => Of(path => Prop.Art(path), art);

        // The sign is one more member, and the last to be used again.
        Category Of<T>(Func<T, Node> show, IEnumerable<T> members)
        {
            var mixed = dice.Mix(members);
            return new Category(() => show(mixed[^1]), index => show(mixed[index % mixed.Length]));
        }
    }
}
