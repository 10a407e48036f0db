using System.CommandLine;

namespace Orbling.Tools;

/// <summary>Plays the game to its end without a window, and prints a line a battle and the figures of the run.</summary>
internal static class PlaytestCommand
{
    public static Command Create()
    {
        var usual = new PlaytestPlan();
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same run.", DefaultValueFactory = _ => usual.Seed };
        var country = new Option<string>("--country") { Description = "The home country, by its English name.", DefaultValueFactory = _ => usual.Country };
        var style = new Option<PlayStyle>("--style") { Description = "How the player plays.", DefaultValueFactory = _ => usual.Style };
        var lastLevel = new Option<int?>("--last-level") { Description = "Stop once this classic level is won." };
        country.Validators.Add(given =>
        {
            if (Atlas.Land(given.GetValueOrDefault<string>()) is null) given.AddError("There is no such country on the map.");
        });

        var command = new Command("playtest", "Play the whole game by clicks alone, and report its balance.") { seed, country, style, lastLevel };
        command.SetAction(options => Run(new PlaytestPlan(options.GetValue(seed), options.GetValue(country)!, options.GetValue(style))
        {
            LastLevel = options.GetValue(lastLevel) ?? usual.LastLevel,
        }));
        return command;
    }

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
