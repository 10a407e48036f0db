/*
 * Lists the puzzle shots, nearly all made by Of, which turns a mechanic, a subject and a number of
 * moves into a named shot. Each one opens a matching level through TestGame, plays the moves and
 * leaves the board in that state. The hint shot is written out because it taps buttons where the
 * others make moves.
 */
namespace Orbling.Tools;

/// <summary>A level of each mechanic, and of each subject that changes how one is played.</summary>
internal static class LevelShots
{
    public static IEnumerable<Shot> All =>
    [
        Of(Mechanic.Slots, Subject.Shadows, moves: 2),
        Of(Mechanic.Slots, Subject.Pattern),
        Of(Mechanic.Arrange, Subject.Square, moves: 1),
        Of(Mechanic.Arrange, Subject.Sums, moves: 2),
        Of(Mechanic.Arrange, Subject.Sizes, moves: 2),
        Of(Mechanic.Zone, Subject.Continents, moves: 1),
        Of(Mechanic.Zone, Subject.Twins),
        Of(Mechanic.Jigsaw, Subject.Flags, moves: 4),
        Of(Mechanic.Pairs, Subject.Maps, moves: 2),
        Of(Mechanic.Chains, Subject.Flags, moves: 2),
        Of(Mechanic.Balls, Subject.Names, moves: 2),
        Of(Mechanic.Points, Subject.Hats, moves: 2),
        Of(Mechanic.Points, Subject.Fighters, moves: 1),
        Of(Mechanic.Rows, Subject.Moods, moves: 4),
        Of(Mechanic.Groups, Subject.Counts),
        Of(Mechanic.Memory, Subject.Flags, moves: 5),
        Of(Mechanic.Rotate, Subject.Pictures),
        Of(Mechanic.Rotate, Subject.Names),
        Of(Mechanic.Fold, Subject.Pictures, moves: 2),
        new("puzzle-fold-hint", setup => TestGame.InPuzzle(TestGame.LevelOf(Mechanic.Fold), setup), game => game.Tap("Hint").Tap("UseHint").Wait(1.3f)),
        Of(Mechanic.Scratch, Subject.Flags, moves: 1),
        Of(Mechanic.Tap, Subject.Zombies, moves: 2),
        Of(Mechanic.Tap, Subject.Coins, moves: 5),
        Of(Mechanic.Tap, Subject.Shadows),
    ];

    /// <summary>
    /// The name comes from the pair alone, as in puzzle-slots-shadows, so listing a pair twice with
    /// different moves would give two shots one name.
    /// </summary>
    private static Shot Of(Mechanic mechanic, Subject subject, int moves = 0) => new(
        $"puzzle-{mechanic}-{subject}".ToLowerInvariant(),
        setup => TestGame.InPuzzle(TestGame.LevelOf(mechanic, subject, from: 100), setup),
        game =>
        {
            // Zero moves skip the loop and show the untouched level. The pause follows the last
            // move too, so five moves add 5 x 0.6 = 3 of waiting.
            for (var move = 0; move < moves; move++) game.MakeMove().Wait(0.6f);
        });
}
