/*
 * Pairs things with clues for the matching puzzles. Deal draws distinct entries for the board's
 * subject and hands each to a By method, which wraps them in delegates, so nodes are built only
 * when a level asks for them. All chance comes from the board's dice, so the order of the draws is
 * part of what a seed produces.
 */
namespace Orbling.Game;

/// <summary>A thing and the clue that points to it. Each call makes a new node.</summary>
/// <param name="SecondClue">For puzzles that join three; the same kind of clue where the subject has no other.</param>
public sealed record Match(Func<Node> Thing, Func<Node> Clue, Func<Node>? SecondClue = null)
{
    /// <summary>Whether a thing is laid right over its clue rather than below it.</summary>
    public static bool Covers(Subject subject) =>
        subject is Subject.Shadows or Subject.Bomb or Subject.Fighters or Subject.Hats or Subject.Weapons;

    /// <summary>The question that goes with a subject.</summary>
    public static string Question(Subject subject) =>
        $"{(subject is Subject.Fighters or Subject.Weapons ? Subject.Shadows : subject)}";

    /// <summary>So many matches of the board's subject, no two alike.</summary>
    public static Match[] Deal(Board board, int count)
    {
        var (dice, cast) = (board.Dice, Cast.All);
        // Mixed even for subjects that ignore it. Skipping it there would shift the later draws
        // and change the levels of existing seeds.
        var countries = dice.Mix(Cast.Countries);
        // Take quietly returns fewer matches when countries run out, whereas Draw throws. Moods
        // uses three countries per match, Counts allows at most 9 matches, and Sums with a count
        // of 4 draws from 8 to 15.
        return board.Spec.Subject switch
        {
            Subject.Flags or Subject.Secret => [.. countries.Take(count).Select(ByFlag)],
            Subject.Names => [.. countries.Take(count).Select(ByName)],
            Subject.Maps => [.. dice.Draw(cast.Outlines, count).Select(Cast.Country).Select(ByOutline)],
            Subject.Shadows => [.. dice.Draw(cast.Things, count).Select(ByShadow)],
            Subject.Bomb => [ByShadow("icons/bomb"), .. dice.Draw(cast.Things, count - 1).Select(ByShadow)],
            Subject.Weapons => [.. dice.Draw(cast.Weapons, count).Select(ByShadow)],
            Subject.Fighters => [.. dice.Draw(cast.Fighters, count).Zip(countries, ByFigure)],
            Subject.Hats => [.. dice.Draw(cast.Hats, count).Zip(countries, ByWearer)],
            Subject.Moods =>
                [.. dice.Draw(cast.Moods, count).Select((mood, i) => ByMood(mood, countries.AsSpan(3 * i, 3).ToArray()))],
            Subject.Counts =>
                [.. dice.Draw(Enumerable.Range(1, Math.Min(count + 3, 9)), count)
                    .Select(n => ByCount(n, dice.Draw(cast.Things, 2)))],
            Subject.Sums => [.. dice.Draw(Enumerable.Range(3 * count - 4, 2 * count), count).Select(n => BySum(n, dice))],
            var other => throw new ContentException("puzzles", $"{board.Spec.Mechanic} cannot be played with {other}"),
        };
    }

    /// <summary>A sum that comes to the number; larger numbers also get products.</summary>
    public static string SumFor(int number, Dice dice)
    {
        // Divisors from 2 to 9, leaving out the number itself: 24 gives 2, 3, 4, 6 and 8.
        int[] factors = [.. Enumerable.Range(2, 8).Where(factor => number % factor == 0 && number > factor)];
        // The last test always holds and only names the pick. It stands after the length check
        // because Pick cannot choose from an empty array.
        if (number >= 12 && factors.Length > 0 && dice.Roll(0, 1) == 0 && dice.Pick(factors) is var times)
        {
            return $"{times} × {number / times}";
        }

        // For 15 and a part of 6 the result is "9 + 6" two times in three, otherwise "21 − 6". For
        // 1 the part is held at 1, which leaves only "2 − 1".
        var part = dice.Roll(1, Math.Clamp(number - 1, 1, 9));
        return number > part && dice.Roll(0, 2) > 0 ? $"{number - part} + {part}" : $"{number + part} − {part}";
    }

    private static Match ByFlag(CountryData country) =>
        new(() => Prop.Ball(country), () => Prop.Flag(country), () => Prop.Words(country.CountryTextId));

    private static Match ByName(CountryData country) =>
        new(() => Prop.Ball(country), () => Prop.Words(country.CountryTextId), () => Prop.Flag(country));

    /// <summary>
    /// Replaces only the clue, so the name from ByFlag remains the second clue.
    /// </summary>
    private static Match ByOutline(CountryData country) =>
        ByFlag(country) with { Clue = () => Prop.Art(new RegionPicture(country.Outline, Tone.Green.Face(), Palette.Ink), 1.1f) };

    private static Match ByShadow(string art) => new(() => Prop.Art(art), () => Prop.Shadow(Prop.Art(art)));

    /// <summary>
    /// AsShadow darkens the figure it is called on, so the clue needs a figure of its own.
    /// </summary>
    private static Match ByFigure(string rig, CountryData country) =>
        new(() => new Figure(rig, country).Grown(0.68f), () => new Figure(rig, country).AsShadow().Grown(0.68f));

    // Hats are drawn from the middle of the ball that wears them.
    private static Match ByWearer(string hat, CountryData country)
    {
        const float Scale = 0.76f;
        return new(() => Hat().Grown(Scale), () => Wearer().Grown(Scale));

        // Face and hat shift by the same amount, which keeps the hat on the head and puts its
        // middle at the origin, where the loose hat has it too.
        Node Wearer() => new Node().With(Prop.Face(country, "open").Put(-Prop.CenterOf(hat)), Hat().Tinted(Color.Black));

        Sprite Hat() => new Sprite(hat).Put(-Prop.CenterOf(hat));
    }

    /// <summary>
    /// Three different countries wear the mood, so the mood is all that links them.
    /// </summary>
    private static Match ByMood(string mood, CountryData[] wearers) =>
        new(() => Prop.Face(wearers[0], mood), () => Prop.Face(wearers[1], mood), () => Prop.Face(wearers[2], mood));

    private static Match ByCount(int count, string[] art) =>
        new(() => Prop.Token(count), () => Prop.Heap(art[0], count), () => Prop.Heap(art[1], count));

    /// <summary>
    /// The sum is rolled when the clue is built, so each call may word it differently and uses up
    /// dice.
    /// </summary>
    private static Match BySum(int number, Dice dice) => new(() => Prop.Token(number), () => Prop.Digits(SumFor(number, dice)));
}
