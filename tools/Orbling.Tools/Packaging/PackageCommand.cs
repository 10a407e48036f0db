using System.CommandLine;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;

namespace Orbling.Tools;

/// <summary>
/// Makes a package for each system that runs where it is unpacked, with no .NET installed, in the form that the
/// system's users start programs from; then reads what it made.
/// </summary>
internal static class PackageCommand
{
    private static string Repository => Path.GetDirectoryName(Content.Folder)!;

    private static string Packages => Path.Combine(Repository, "artifacts", "packages");

    public static Command Create()
    {
        var runtimes = new Option<string[]>("--runtime") { Description = "Only for this system.", DefaultValueFactory = _ => PackageLayout.Runtimes }.AcceptOnlyFromAmong(PackageLayout.Runtimes);
        var checkOnly = new Option<bool>("--check") { Description = "Only read the packages that are there, and say what is wrong with them." };
        var command = new Command("package", "Build the packages in artifacts/packages, and check each from its files.") { runtimes, checkOnly };
        command.SetAction(options =>
        {
            var layouts = options.GetRequiredValue(runtimes).Select(runtime => PackageLayout.For(runtime, Packages)).ToArray();
            if (!options.GetValue(checkOnly) && !layouts.All(Package)) return 1;
            return layouts.Count(layout => !Report(layout)) == 0 ? 0 : 1;
        });
        return command;
    }

    internal static bool Package(PackageLayout layout)
    {
        foreach (var made in new[] { layout.Root, layout.Archive })
        {
            if (Directory.Exists(made)) Directory.Delete(made, recursive: true);
            if (File.Exists(made)) File.Delete(made);
        }

        var icons = Directory.CreateDirectory(Path.Combine(Repository, "artifacts", "packaging", "icons")).FullName;
        var windowsIcon = Path.Combine(icons, $"{PackageLayout.Name}.ico");
        if (layout.System == Binary.Windows) File.WriteAllBytes(windowsIcon, GameIcon.ForWindows());

        // Built apart, so that restoring for another system does not upset the development build.
        using var publish = Process.Start("dotnet",
        [
            "publish", Path.Combine(Repository, "src", "Orbling.Desktop"), "--nologo", "--verbosity", "quiet", "--configuration", "Release",
            "--runtime", layout.Runtime, "--self-contained", "--output", layout.Program, "--artifacts-path", Path.Combine(Repository, "artifacts", "packaging"),
            "-p:DebugType=none", "-p:PublishReadyToRun=true", $"-p:WindowsIcon={(layout.System == Binary.Windows ? windowsIcon : "")}",
        ]);
        publish.WaitForExit();
        if (publish.ExitCode != 0) return false;

        foreach (var symbols in Directory.GetFiles(layout.Program, "*.pdb")) File.Delete(symbols);
        Copy(Content.Folder, layout.Content);
        switch (layout.System)
        {
            case Binary.Mac:
                var oldest = Directory.EnumerateFiles(layout.Program).Select(Binary.Read).Max(binary => binary?.OldestSystem) ?? new Version(10, 15);
                MacBundle.Describe(layout, Version(layout), oldest);
                break;
            case Binary.Linux:
                LinuxMenu.Write(layout);
                Archive(layout);
                break;
        }

        return true;
    }

    /// <summary>Packs the Linux folder, the menu entry and the icon, with the programs' right to run.</summary>
    internal static void Archive(PackageLayout layout)
    {
        using var archive = new GZipStream(File.Create(layout.Archive), CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(layout.Root, archive, includeBaseDirectory: false);
    }

    /// <summary>The version that the game was built with, as its own assembly says.</summary>
    internal static string Version(PackageLayout layout) =>
        AssemblyName.GetAssemblyName(Path.Combine(layout.Program, $"{PackageLayout.Name}.dll")).Version?.ToString(3) ?? "";

    private static bool Report(PackageLayout layout)
    {
        var problems = PackageCheck.Problems(layout);
        var made = File.Exists(layout.Archive) ? layout.Archive : layout.Root;
        var megabytes = (File.Exists(made) ? new FileInfo(made).Length : new DirectoryInfo(made).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)) >> 20;
        Console.WriteLine(problems.Count == 0 ? $"{made} ({megabytes} MB): checked" : $"{made}:");
        foreach (var problem in problems) Console.WriteLine($"  {problem}");
        return problems.Count == 0;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var below in Directory.GetDirectories(from)) Copy(below, Path.Combine(to, Path.GetFileName(below)));
    }
}
