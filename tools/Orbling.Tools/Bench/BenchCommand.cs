using System.CommandLine;
using System.Text.Json;

namespace Orbling.Tools;

/// <summary>Measurements by name, in the order in which they were taken.</summary>
internal sealed class Figures : OrderedDictionary<string, double>;

/// <summary>Measures the game's speed. It reports and never fails, since the figures depend on the machine.</summary>
internal static class BenchCommand
{
    private enum Subject { Stalls, Frames, Launch, Memory }

    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object." };
        var server = new Option<bool>("--server") { Description = "Measure the score server instead of the game." };
        var only = new Option<Subject[]>("--only") { Description = "Measure just this side of the game.", DefaultValueFactory = _ => Enum.GetValues<Subject>() };
        var program = new Option<string?>("--program") { Description = "Time the launch of this packaged game.", HelpName = "FILE" };
        var command = new Command("bench", "Measure speed and memory, in a real window.") { json, server, only, program };
        command.SetAction(options =>
        {
            var figures = options.GetValue(server) ? ServerBench.Run().Result : options.GetRequiredValue(only).SelectMany(subject => Measure(subject, options.GetValue(program)));
            var rounded = figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, figure.Value < 100 ? 2 : 0));
            Console.WriteLine(options.GetValue(json)
                ? JsonSerializer.Serialize(rounded)
                : string.Join('\n', rounded.Select(figure => FormattableString.Invariant($"{figure.Key,-35} {figure.Value}"))));
        });
        return command;
    }

    private static Figures Measure(Subject subject, string? program)
    {
        var folder = Directory.CreateTempSubdirectory("orbling-bench-");
        try
        {
            // Measured at the size that the game is laid out for, rather than at the share of this display that a first window takes.
            File.WriteAllText(Path.Combine(folder.FullName, "window.json"), """{"Width":1280,"Height":720}""");
            return subject switch
            {
                Subject.Frames => FrameBench.Run(folder.FullName),
                Subject.Stalls => StallBench.Run(folder.FullName),
                Subject.Memory => MemoryBench.Run(),
                _ => LaunchBench.Run(folder.FullName, program),
            };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
