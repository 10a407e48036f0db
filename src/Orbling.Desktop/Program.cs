/*
 * The command line is parsed into options, and the action plays one game from them through a host
 * that it owns. The exit code is 0 after a saved game; faults go through the failure report, which
 * gives 1, as does a mistaken command line.
 */
using System.CommandLine;
using Orbling.Desktop;
using Orbling.Game;

var dataDir = new Option<string?>("--data-dir") { Description = "Where saves, settings and the log are kept.", HelpName = "DIR" };
var buildMode = new Option<AdsState>("--build-mode") { Description = "AdsProduction is the real game; AdsTest has no ads; UnlockAll adds test shortcuts." };
var puzzles = new Option<bool>("--puzzles") { Description = "Open the puzzle game instead of the war game." };

var command = new RootCommand("Orbling: conquer the world, one ball at a time.") { dataDir, buildMode, puzzles };
command.SetAction(options =>
{
    var log = DesktopHost.LogIn(options.GetValue(dataDir));
    // The catch below sees only this thread's exceptions; this handler reports those that end the
    // process from another.
    AppDomain.CurrentDomain.UnhandledException += (_, fault) => Failure.Report((Exception)fault.ExceptionObject, log);
    try
    {
        // The window is closed before a box tells why.
        (bool Saved, ContentException? Broken, string Folder) end;
        using (var host = new DesktopHost(options.GetValue(dataDir), new Launch { BuildMode = options.GetValue(buildMode), Puzzles = options.GetValue(puzzles) }))
        {
            host.Run();
            // Closing flushes the save, so it comes before the host is disposed, and the results
            // are copied out for use afterwards.
            end = (host.Close(), host.BrokenContent, host.DataFolder);
        }

        // Broken content is reported ahead of a failed save, so only one box appears.
        if (end.Broken is not null) return Failure.Report(end.Broken, log);
        return end.Saved ? 0 : Failure.Report($"The game could not be saved in {end.Folder}.", null, log);
    }
    catch (Exception error)
    {
        return Failure.Report(error, log);
    }
});

var parsed = command.Parse(args);
if (parsed.Errors is [var mistake, ..])
{
    Console.Error.WriteLine($"{mistake.Message.Split('\n')[0].Replace(" Must be one of:", "").Trim()} See --help.");
    return 1;
}

return parsed.Invoke();
