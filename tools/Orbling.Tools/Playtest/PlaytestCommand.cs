using System.CommandLine;

namespace Orbling.Tools;

/// <summary>Plays the game to its end without a window, and prints a line a battle and the figures of the run.</summary>
internal static class PlaytestCommand
{
    public static Command Create()
    {
        var usual = new PlaytestPlan();
        var seed = Choice("--seed", usual.Seed, "The same seed plays the same run.");
        var country = Choice("--country", usual.Country, "The home country, by its English name.");
        var style = Choice("--style", usual.Style, "How the player plays.");
        var lastLevel = new Option<int?>("--last-level") { Description = "Stop once this classic level is won." };
        country.Validators.Add(given =>
        {
            if (Atlas.Land(given.GetValueOrDefault<string>()) is null) given.AddError("There is no such country on the map.");
        });

        var command = new Command("playtest", "Play the whole game by clicks alone.") { seed, country, style, lastLevel };
        command.SetAction(given => Run(new PlaytestPlan(given.GetValue(seed), given.GetValue(country)!, given.GetValue(style))
        {
            LastLevel = given.GetValue(lastLevel) ?? usual.LastLevel,
        }));
        return command;
    }

    private static Option<T> Choice<T>(string name, T usual, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    /// <summary>The weak players are meant to be stopped; for the others that is a failure.</summary>
    private static int Run(PlaytestPlan plan)
    {
        using var playthrough = new Playthrough(plan, Console.WriteLine);
        var report = playthrough.Play();
        Console.WriteLine();
        foreach (var line in report.Lines()) Console.WriteLine(line);
        return report.Wall is null || plan.Style is PlayStyle.NeverUpgrades or PlayStyle.CheapestOnly ? 0 : 1;
    }
}
