/*
 * Plays one game per seed, each with its own game and monkey but with one Coverage for them all,
 * then prints what was reached and missed. Whatever Play throws counts as a failure of that seed,
 * is described with a command to replay it, and does not stop the seeds that follow. The exit code
 * is 1 if any seed failed. The kill and rubbish commands hang below this one, and rubbish uses
 * Describe for its own failures.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Orbling.Tools;

/// <summary>Tries to break the game.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "How many games to play.", DefaultValueFactory = _ => 10 };
        var first = new Option<int>("--first-seed") { Description = "The seed of the first game.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions") { Description = "How many actions in each game.", DefaultValueFactory = _ => 2000 };
        var command = new Command("monkey", "Play at random until something breaks.")
        {
            seeds, first, actions, KillCommand.Create(), RubbishCommand.Create(),
        };
        // The second number is a count and not an end: first seed 5 with 3 seeds plays 5, 6 and 7.
        command.SetAction(options => Run(Enumerable.Range(options.GetValue(first), options.GetValue(seeds)).ToList(), options.GetValue(actions)));
        return command;
    }

    /// <summary>What went wrong, what led to it and what was on the screen.</summary>
    public static void Describe(Exception fault, TestGame game, Monkey monkey)
    {
        // A Mishap's message says it all, while any other exception is printed whole for its stack
        // trace.
        Console.WriteLine($"  {(fault is Mishap ? fault.Message : fault)}");
        Console.WriteLine($"  Open: {string.Join(", ", game.OpenScreens.Select(screen => screen.Name))}; time scale {Time.Scale}");
        foreach (var deed in monkey.Trail) Console.WriteLine($"    {deed}");
    }

    private static int Run(List<int> seeds, int actions)
    {
        var (coverage, clock) = (new Coverage(), Stopwatch.StartNew());
        var (done, failed) = (0L, 0);
        foreach (var seed in seeds)
        {
            Console.Write($"seed {seed} ({StartingPoint.Of(seed).Name}): ");
            // Disposed at the end of each round, so the catch block can still read its screens and
            // take a picture.
            using var game = Monkey.GameFor(seed);
            var monkey = new Monkey(game, seed, coverage);
            try
            {
                monkey.Play(actions);
                // Survey reads the panels of the living game, and only adds names that are not yet
                // known, so it cannot undo a screen already seen.
                coverage.Survey();
                Console.WriteLine("clean");
            }
            catch (Exception fault)
            {
                failed++;
                Console.WriteLine($"FAILED at action {monkey.ActionsDone}. Replay: ./dev monkey --first-seed {seed} --seeds 1 --actions {actions}");
                Describe(fault, game, monkey);
                var picture = Path.Combine(Path.GetTempPath(), $"orbling-monkey-{seed}.png");
                Stage.Guard(() => game.SavePicture(picture));
                Console.WriteLine($"  Picture: {picture}");
            }

            // Stands after the catch, so the actions of failed games count too.
            done += monkey.ActionsDone;
        }

        Console.WriteLine($"Reached {coverage.Reached.Count()} screens: {string.Join(", ", coverage.Reached)}");
        Console.WriteLine($"Not reached: {string.Join(", ", coverage.Missed.DefaultIfEmpty("none"))}");
        Console.WriteLine($"{done} actions on {coverage.Controls.Count} controls in {clock.Elapsed.TotalSeconds:0} s; {failed} of {seeds.Count} seeds failed.");
        return failed == 0 ? 0 : 1;
    }
}
