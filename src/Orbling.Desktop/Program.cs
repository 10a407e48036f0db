using System.CommandLine;
using Orbling.Desktop;
using Orbling.Game;

var dataDir = new Option<string?>("--data-dir") { Description = "Where saves, settings and the log are kept.", HelpName = "DIR" };
var buildMode = new Option<AdsState>("--build-mode") { Description = "AdsProduction is the real game; AdsTest has no ads; UnlockAll adds test shortcuts." };
var puzzles = new Option<bool>("--puzzles") { Description = "Open the puzzle game instead of the war game." };

var command = new RootCommand("Orbling: conquer the world, one ball at a time.") { dataDir, buildMode, puzzles };
command.SetAction(options =>
{
    try
    {
        using var host = new DesktopHost(options.GetValue(dataDir), new Launch { BuildMode = options.GetValue(buildMode), Puzzles = options.GetValue(puzzles) });
        host.Run();
        return host.Close() ? 0 : Fail($"The game could not be saved in {host.DataFolder}.");
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or ContentException or PlatformException)
    {
        return Fail(error.Message);
    }
});

var parsed = command.Parse(args);
return parsed.Errors is [var mistake, ..] ? Fail($"{mistake.Message.Split('\n')[0].Replace(" Must be one of:", "").Trim()} See --help.") : parsed.Invoke();

static int Fail(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}
