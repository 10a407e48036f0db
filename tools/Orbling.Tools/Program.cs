using System.CommandLine;
using Orbling.Tools;

return new RootCommand("Orbling's development tools.")
{
    GalleryCommand.Create(),
    BenchCommand.Create(),
    MapCommand.Create(),
}.Parse(args).Invoke();
