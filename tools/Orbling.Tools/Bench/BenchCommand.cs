using System.CommandLine;
using System.Text.Json;

namespace Orbling.Tools;

/// <summary>Measurements by name, in the order in which they were taken.</summary>
internal sealed class Figures : OrderedDictionary<string, double>;

/// <summary>Measures the game's speed. It reports and never fails, since the figures depend on the machine.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object." };
        var server = new Option<bool>("--server") { Description = "Measure the score server instead of the game." };
        var command = new Command("bench", "Measure speed and memory.") { json, server };
        command.SetAction(options =>
        {
            var figures = options.GetValue(server) ? ServerBench.Run().Result : BattleBench.Run();
            var rounded = figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, figure.Value < 100 ? 2 : 0));
            Console.WriteLine(options.GetValue(json)
                ? JsonSerializer.Serialize(rounded)
                : string.Join('\n', rounded.Select(figure => FormattableString.Invariant($"{figure.Key,-28}{figure.Value}"))));
        });
        return command;
    }
}
