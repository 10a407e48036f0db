/*
 * Provides the gallery command, which takes the shots one after another and saves each as a PNG
 * named after it. The options are checked first, then SetupFor turns them into the one setup that
 * all shots share, and Write handles a single shot. A failing shot is reported and the run goes
 * on, but the exit code becomes 1.
 */
using System.CommandLine;

namespace Orbling.Tools;

/// <summary>Writes a picture of every screen.</summary>
public static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("OUT_DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { Description = "The game's code of a language, such as gm or jp.", DefaultValueFactory = _ => "en" };
        var size = new Option<string>("--size") { Description = "Width and height in pixels.", HelpName = "WxH", DefaultValueFactory = _ => "1280x720" };
        var only = new Option<string>("--only") { Description = "Only the pictures whose names contain this.", DefaultValueFactory = _ => "" };
        var command = new Command("gallery", "Write a PNG of every screen.") { folder, language, size, only };
        command.SetAction(options =>
        {
            // A part that is no number becomes 0, so one pattern refuses all bad input: 1280x
            // gives [1280, 0], and 1280x720x2 has three parts.
            if (options.GetRequiredValue(size).Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray() is not [> 0 and var width, > 0 and var height])
            {
                Console.Error.WriteLine("--size must look like 1280x720.");
                return 1;
            }

            var target = Directory.CreateDirectory(options.GetRequiredValue(folder).FullName).FullName;
            var setup = SetupFor(options.GetRequiredValue(language), width, height);
            // Count goes through all matching shots, where a check that stops at the first failure
            // would leave later pictures unwritten. The default empty filter matches every name,
            // the match is case-sensitive, and a filter that matches nothing returns 0.
            return Shot.All.Where(shot => shot.Name.Contains(options.GetRequiredValue(only))).Count(shot => !Write(shot, setup, target)) == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The preferences are written when Profile is called, not when the setup is made.
    /// </summary>
    public static GameSetup SetupFor(string language, int width, int height) => new()
    {
        Width = width,
        Height = height,
        Profile = () =>
        {
            Prefs.SetString("Language", language);
            Prefs.SetFlag("FirstLang");
        },
    };

    private static bool Write(Shot shot, GameSetup setup, string folder)
    {
        try
        {
            using var game = shot.Take(setup);
            game.SavePicture(Path.Combine(folder, shot.Name + ".png"));
            Console.WriteLine(shot.Name);
            // Layout flaws are printed under the shot's name but do not make it fail. Sheets are
            // not checked, as they are not screens of the game.
            foreach (var flaw in shot.IsSheet ? [] : LayoutCheck.Flaws(game)) Console.WriteLine($"  {flaw}");
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{shot.Name}: {error}");
            return false;
        }
    }
}
