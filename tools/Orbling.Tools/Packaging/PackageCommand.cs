using System.CommandLine;
using System.Diagnostics;

namespace Orbling.Tools;

/// <summary>Makes a folder for each system that runs where it is unpacked, with no .NET installed.</summary>
internal static class PackageCommand
{
    private static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    private static string Repository => Path.GetDirectoryName(Content.Folder)!;

    public static Command Create()
    {
        var runtimes = new Option<string[]>("--runtime") { Description = "Only for this system.", DefaultValueFactory = _ => Runtimes }.AcceptOnlyFromAmong(Runtimes);
        var command = new Command("package", "Build self-contained folders in artifacts/packages.") { runtimes };
        command.SetAction(options => options.GetRequiredValue(runtimes).All(Package) ? 0 : 1);
        return command;
    }

    private static bool Package(string runtime)
    {
        var folder = Path.Combine(Repository, "artifacts", "packages", $"Orbling-{runtime}");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);

        // Built apart, so that restoring for another system does not upset the development build.
        using var publish = Process.Start("dotnet",
        [
            "publish", Path.Combine(Repository, "src", "Orbling.Desktop"), "--nologo", "--verbosity", "quiet", "--configuration", "Release",
            "--runtime", runtime, "--self-contained", "--output", folder, "--artifacts-path", Path.Combine(Repository, "artifacts", "packaging"),
            "-p:DebugType=none", "-p:PublishReadyToRun=true",
        ]);
        publish.WaitForExit();
        if (publish.ExitCode != 0) return false;

        foreach (var symbols in Directory.GetFiles(folder, "*.pdb")) File.Delete(symbols);
        Copy(Content.Folder, Path.Combine(folder, "content"));
        var megabytes = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length) >> 20;
        Console.WriteLine($"{folder} ({megabytes} MB)");
        return true;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var below in Directory.GetDirectories(from)) Copy(below, Path.Combine(to, Path.GetFileName(below)));
    }
}
