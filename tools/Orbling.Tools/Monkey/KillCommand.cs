/*
 * Registers the kill subcommand, which has one Killer play and kill the real game a given number
 * of times on one virtual display and one save. The age of the oldest save decides the exit code.
 * A Mishap from PlayAndKill is not caught here, so a lost or unreadable save ends the run at once.
 */
using System.CommandLine;

namespace Orbling.Tools;

/// <summary>Shows that a power cut costs the player next to nothing.</summary>
internal static class KillCommand
{
    private const double OldestSeconds = 2;

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How often.", DefaultValueFactory = _ => 50 };
        var command = new Command("kill", "Kill the real game in mid-play and check its save. Needs Xvfb and xdotool.") { times };
        command.SetAction(options => Run(options.GetValue(times)));
        return command;
    }

    private static int Run(int times)
    {
        using var screen = new VirtualDisplay();
        var (killer, oldest) = (new Killer(screen, seed: 1), 0.0);
        for (var kill = 1; kill <= times; kill++)
        {
            var age = killer.PlayAndKill().TotalSeconds;
            oldest = Math.Max(oldest, age);
            Console.WriteLine($"kill {kill}: the save loads and was {age:0.00} s old");
        }

        Console.WriteLine($"{times} kills; the oldest save was {oldest:0.00} s old, and {OldestSeconds} s is the limit.");
        // A save of exactly 2 s still passes, and one slow save among many is enough to fail.
        return oldest <= OldestSeconds ? 0 : 1;
    }
}
