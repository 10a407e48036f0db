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
}.Parse(args).Invoke();
