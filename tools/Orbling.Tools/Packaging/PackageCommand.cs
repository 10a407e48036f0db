/*
 * Adds the "package" command, which builds and checks one package for each chosen system. Create's
 * action hands each PackageLayout to Package, which publishes the game, adds its content and what
 * the system needs, and ends in Pack; Report then reads the results through PackageCheck. The
 * steps pass nothing but the layout and share their work through folders on disk, so order
 * matters: publishing fills the program's folder, the additions go into it, and Pack archives it
 * as it then stands. A false from a step becomes exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Orbling.Tools;

/// <summary>
/// Makes a package for each system that runs with no .NET installed, in the forms that the system's users install
/// programs from; then reads what it made.
/// </summary>
internal static class PackageCommand
{
    /// <summary>
    /// The parent of the content folder, so that folder must lie directly in the repository's root,
    /// and its path must not end in a separator, or GetDirectoryName would give back the folder
    /// itself.
    /// </summary>
    private static string Repository => Path.GetDirectoryName(Content.Folder)!;

    /// <summary>
    /// Only a path: unlike Packaging below, reading it creates nothing.
    /// </summary>
    private static string Packages => Path.Combine(Repository, "artifacts", "packages");

    /// <summary>The files that packaging makes on the way, which no player downloads.</summary>
    private static string Packaging => Directory.CreateDirectory(Path.Combine(Repository, "artifacts", "packaging")).FullName;

    public static Command Create()
    {
        // Other values are refused while parsing, so PackageLayout gets only names with a system
        // and a processor around a hyphen, which its Processor property relies on.
        var runtimes = new Option<string[]>("--runtime") { Description = "Only for this system.", DefaultValueFactory = _ => PackageLayout.Runtimes }.AcceptOnlyFromAmong(PackageLayout.Runtimes);
        var checkOnly = new Option<bool>("--check") { Description = "Only read the packages that are there, and say what is wrong with them." };
        var command = new Command("package", "Build the packages in artifacts/packages, and check each from its files.") { runtimes, checkOnly };
        command.SetAction(options =>
        {
            // This return also shows the platform analyzer that the calls below, marked as
            // unsupported on Windows, are not reached there.
            if (OperatingSystem.IsWindows())
            {
                Console.Error.WriteLine("Packages are made on Linux, whose archives keep the programs' right to run.");
                return 1;
            }

            var layouts = options.GetRequiredValue(runtimes).Select(runtime => PackageLayout.For(runtime, Packages, Packaging)).ToArray();
            foreach (var layout in layouts)
            {
                // The first failed build ends the command before any package is reported on,
                // including those already built.
                if (!options.GetValue(checkOnly) && !Package(layout)) return 1;
            }

            var whole = true;
            // The &= operator does not short-circuit, so a layout with problems does not hide the
            // reports on the ones after it.
            foreach (var layout in layouts) whole &= Report(layout);
            return whole ? 0 : 1;
        });
        return command;
    }

    /// <summary>Publishes the game for the layout's system, lays it out as that system expects, and packs its downloads.</summary>
    [UnsupportedOSPlatform("windows")]
    internal static bool Package(PackageLayout layout)
    {
        // Files of an earlier run would otherwise be packed again, and Copy throws on a file that
        // already exists.
        if (Directory.Exists(layout.Root)) Directory.Delete(layout.Root, recursive: true);
        // Old downloads go before publishing, so that a failed publish leaves none behind that
        // could pass for new.
        foreach (var download in layout.Files.Where(File.Exists)) File.Delete(download);

        // Built apart, so that restoring for another system does not upset the development build.
        using var publish = Process.Start("dotnet",
        [
            "publish", Path.Combine(Repository, "src", "Orbling.Desktop"), "--nologo", "--verbosity", "quiet", "--configuration", "Release",
            "--runtime", layout.Runtime, "--self-contained", "--output", layout.Program, "--artifacts-path", Packaging,
            "-p:DebugType=none", "-p:PublishReadyToRun=true", $"-p:WindowsIcon={(layout.System == Binary.Windows ? WindowsIcon(layout) : "")}",
        ]);
        // The output is not redirected, so it shows on this console and waiting cannot hang on a
        // full pipe.
        publish.WaitForExit();
        if (publish.ExitCode != 0) return false;

        foreach (var symbols in Directory.GetFiles(layout.Program, "*.pdb")) File.Delete(symbols);
        Copy(Content.Folder, layout.Content);
        switch (layout.System)
        {
            case Binary.Mac:
                // The bundle runs only where all these binaries do, so the highest of their
                // minimums counts: 10.15 and 12.0 give 12.0. Max skips nulls, and gives null when
                // no file has a version, which falls back to 10.15.
                var oldest = Directory.EnumerateFiles(layout.Program).Select(Binary.Read).Max(binary => binary?.OldestSystem) ?? new Version(10, 15);
                MacBundle.Describe(layout, PackageLayout.Version, oldest);
                break;
            case Binary.Linux:
                LinuxMenu.WriteIcons(layout.LinuxIcons);
                LinuxMenu.WriteScript(layout);
                break;
        }

        return Pack(layout);
    }

    /// <summary>Makes the downloads from the package's folder.</summary>
    [UnsupportedOSPlatform("windows")]
    internal static bool Pack(PackageLayout layout)
    {
        // Package has done this too, but Pack can also be called by itself on a folder that is
        // already laid out.
        foreach (var download in layout.Files.Where(File.Exists)) File.Delete(download);
        Directory.CreateDirectory(layout.Work);
        switch (layout.System)
        {
            case Binary.Linux:
                Archives.Tar(layout.Top, layout.Archive);
                return DebianPackage.Build(layout, Path.Combine(layout.Work, "debian"));
            case Binary.Windows:
                Archives.Zip(layout.Top, layout.Zip);
                return WindowsInstaller.Build(layout, Path.Combine(layout.Work, "setup.nsi"), WindowsIcon(layout));
            default:
                Archives.Zip(layout.Top, layout.Zip);
                return true;
        }
    }

    /// <summary>
    /// Writes the icon anew at each call. Package calls it while the arguments of dotnet are put
    /// together, so the file exists before the build reads it; the work folder may not exist by
    /// then and is created here.
    /// </summary>
    private static string WindowsIcon(PackageLayout layout)
    {
        var icon = Path.Combine(Directory.CreateDirectory(layout.Work).FullName, $"{PackageLayout.Name}.ico");
        File.WriteAllBytes(icon, GameIcon.ForWindows());
        return icon;
    }

    [UnsupportedOSPlatform("windows")]
    private static bool Report(PackageLayout layout)
    {
        var problems = PackageCheck.Problems(layout);
        // Shifting by 20 bits gives whole mebibytes, rounded down: 157,286,400 bytes print as 150,
        // and less than one as 0. A file is marked as checked only if the whole layout has no
        // problems.
        foreach (var made in layout.Files.Where(File.Exists)) Console.WriteLine($"{made} ({new FileInfo(made).Length >> 20} MB){(problems.Count == 0 ? ": checked" : "")}");
        if (problems.Count > 0) Console.WriteLine($"{layout.Root}:");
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
