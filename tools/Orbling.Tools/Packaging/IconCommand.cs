/*
 * Builds the `icon` command, whose action makes the output folder if it is not there, then has
 * GameIcon draw each picture and writes it under a fixed name, over any file of that name.
 */
using System.CommandLine;

namespace Orbling.Tools;

/// <summary>Writes the game's icon at every size that a package carries, to be looked at.</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("OUT_DIR") { Description = "Where the pictures go." };
        var command = new Command("icon", "Write the game's icon as PNGs of every size, and as the Windows and Mac files.") { folder };
        command.SetAction(options =>
        {
            var target = Directory.CreateDirectory(options.GetRequiredValue(folder).FullName).FullName;
            // A side that Windows and the Mac share, or that two Mac types share, is drawn and
            // written once.
            foreach (var side in GameIcon.WindowsSides.Concat(GameIcon.MacTypes.Select(entry => entry.Side)).Distinct().Order())
            {
                File.WriteAllBytes(Path.Combine(target, $"icon-{side}.png"), GameIcon.Png(side));
            }

            File.WriteAllBytes(Path.Combine(target, "Orbling.ico"), GameIcon.ForWindows());
            File.WriteAllBytes(Path.Combine(target, "Orbling.icns"), GameIcon.ForMac());
            Console.WriteLine(target);
            return 0;
        });
        return command;
    }
}
