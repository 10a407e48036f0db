/*
 * Passes the arguments to the subcommand they name and returns its result as exit code.
 */
using System.CommandLine;
using Orbling.Tools;

return new RootCommand("Orbling's development tools.")
{
    GalleryCommand.Create(),
    PlaytestCommand.Create(),
    BenchCommand.Create(),
    MonkeyCommand.Create(),
    MapCommand.Create(),
    PackageCommand.Create(),
    IconCommand.Create(),
}.Parse(args).Invoke();
