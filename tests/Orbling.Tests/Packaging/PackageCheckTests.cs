/*
 * Checks PackageCheck against small made-up packages and against the real ones. Make lays out a
 * folder for one runtime, with FakeBinary's headers for the native files, and has PackageCommand
 * pack it into downloads. A test then spoils the folder or a download and compares the whole list
 * that Problems returns with the refusals it expects. Whether Pack runs again after the damage
 * decides what is tested: with it, folder and downloads agree and the folder is at fault; without
 * it, the two differ.
 */
using System.IO.Compression;
using System.Runtime.Versioning;
using static Orbling.Tests.Packaging.FakeBinary;

namespace Orbling.Tests.Packaging;

/// <summary>Packages are made on Linux, where an archive keeps the programs' right to run.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PackageCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has a folder of its own, which
    /// Dispose deletes with everything in it.
    /// </summary>
    private readonly string packages = Directory.CreateTempSubdirectory("orbling-packages-").FullName;

    private string Work => Path.Combine(packages, "work");

    public void Dispose() => Directory.Delete(packages, recursive: true);

    /// <summary>
    /// .NET code compiled for one system carries its machine combined with that system's mark by
    /// exclusive or: 0x8664 with 0x7B79 gives 0xFD1D for Linux, and 0xAA64 with 0x4644 gives 0xEC20
    /// for the Mac. The reader has to undo this to find the processor. Plain .NET code is marked
    /// I386 and yet counts as fit for any processor.
    /// </summary>
    public static TheoryData<string, byte[], string, string> Binaries => new()
    {
        { "an Intel Linux library", Elf(0x3E), Binary.Linux, Binary.X64 },
        { "an ARM Linux program", Elf(0xB7, program: true), Binary.Linux, Binary.Arm64 },
        { "a Windows library", Pe(X64), Binary.Windows, Binary.X64 },
        { "plain .NET code", Pe(I386, managed: true), Binary.AnySystem, Binary.AnyProcessor },
        { ".NET code compiled for Linux", Pe(X64 ^ 0x7B79, managed: true), Binary.Linux, Binary.X64 },
        { ".NET code compiled for the Mac", Pe(Arm64 ^ 0x4644, managed: true), Binary.Mac, Binary.Arm64 },
        { "an Intel Mac library", Mach(MacX64), Binary.Mac, Binary.X64 },
        { "a universal Mac library", FatMach(Mach(MacX64), Mach(MacArm64)), Binary.Mac, "x64 arm64" },
    };

    [Theory]
    [MemberData(nameof(Binaries))]
    public void A_binary_says_its_system_and_processor_in_its_header(string what, byte[] header, string system, string processors)
    {
        var file = Path.Combine(packages, "binary");
        File.WriteAllBytes(file, header);
        var read = Binary.Read(file)!;
        // The processors are joined in the order in which they were read, so the universal library
        // has to give "x64 arm64". The name of the row appears only in the message.
        Assert.True((system, processors) == (read.System, string.Join(" ", read.Processors)), $"{what}: {read.System} {string.Join(" ", read.Processors)}");
    }

    /// <summary>The packages themselves, as a player downloads them: this builds each of them, which takes a minute or two.</summary>
    [Fact]
    public void Each_package_as_built_passes()
    {
        foreach (var layout in PackageLayout.Runtimes.Select(runtime => PackageLayout.For(runtime, packages, Work)))
        {
            Assert.True(PackageCommand.Package(layout), $"{layout.Runtime} did not build.");
            Assert.True(PackageCheck.Problems(layout) is [], $"{layout.Runtime}: {string.Join(" ", PackageCheck.Problems(layout))}");
            // The folder and its downloads are removed before the next runtime is built, so the
            // large real packages do not pile up in the temporary folder.
            Directory.Delete(layout.Root, recursive: true);
            foreach (var download in layout.Files) File.Delete(download);
        }
    }

    [Fact]
    public void A_whole_package_of_each_system_passes()
    {
        foreach (var runtime in PackageLayout.Runtimes)
        {
            var layout = Make(runtime);
            // The message is put together before Assert.True is called, also when the check
            // passes, so Problems runs twice for each package.
            Assert.True(PackageCheck.Problems(layout) is [], $"{runtime}: {string.Join(" ", PackageCheck.Problems(layout))}");
        }
    }

    /// <summary>Packages that would not start, each refused by the name of what is wrong, and no stack trace.</summary>
    public static TheoryData<string, string, string[]> Broken => new()
    {
        { "osx-x64", "a program without its right to run", ["Orbling.app/Contents/MacOS/Orbling cannot be run: it has no right to run.", "Orbling.app/Contents/MacOS/Orbling cannot be run once unpacked from Orbling-1.0.0-macos-x64.zip."] },
        { "osx-arm64", "a program without its right to run", ["Orbling.app/Contents/MacOS/Orbling cannot be run: it has no right to run.", "Orbling.app/Contents/MacOS/Orbling cannot be run once unpacked from Orbling-1.0.0-macos-arm64.zip."] },
        { "osx-arm64", "no Orbling.dll", ["Orbling.app/Contents/MacOS/Orbling.dll is missing, and the game does not start without it."] },
        { "osx-x64", "no libSDL3.dylib", ["Orbling.app/Contents/MacOS/libSDL3.dylib is missing, and the game does not start without it."] },
        {
            "win-x64", "no Orbling.dll and no hostfxr.dll",
            ["Orbling/hostfxr.dll is missing, and the game does not start without it.", "Orbling/Orbling.dll is missing, and the game does not start without it."]
        },
        { "linux-x64", "no library that the dependencies name", ["Orbling/libSystem.Native.so is missing, which Orbling.deps.json names."] },
        { "linux-x64", "a table cut short", ["Orbling/content/battle/units.json cannot be read: line 3: Expected depth to be zero at the end of the JSON payload. There is an open JSON object or array that should be closed."] },
        { "osx-x64", "a drawing cut short", ["Orbling.app/Contents/Resources/content/art/dot.svg cannot be read: Unexpected end of file while parsing Name has occurred. Line 1, position 78."] },
        { "win-x64", "a text table cut short", ["Orbling/content/rewards/quests.tsv cannot be read: it ends in the middle of a line"] },
        {
            "win-x64", "a manifest of another name, version and awareness",
            [
                "Orbling/Orbling.exe's manifest gives its name as MyApplication.app, not Orbling.",
                "Orbling/Orbling.exe's manifest gives its version as 0.9.0.0, not 1.0.0.0.",
                "Orbling/Orbling.exe's manifest gives its DPI awareness as unaware, not PerMonitorV2.",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_package_that_would_not_start_is_refused_by_the_name_of_the_file(string runtime, string fault, string[] refusals)
    {
        var layout = Make(runtime);
        var program = layout.Program;
        // The text of the fault chooses the damage. Three faults have a case of their own, those
        // that end in "cut short" share one, and the rest name a single file to delete.
        switch (fault)
        {
            case "a program without its right to run":
                // Only reading and writing are left. The zip is packed from this file and keeps
                // its mode, so the program is refused twice: in the folder and as unpacked from
                // the download.
                File.SetUnixFileMode(layout.Executable, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                break;
            case "no Orbling.dll and no hostfxr.dll":
                File.Delete(Path.Combine(program, "Orbling.dll"));
                File.Delete(Path.Combine(program, "hostfxr.dll"));
                break;
            case "no library that the dependencies name":
                File.Delete(Path.Combine(program, "libSystem.Native.so"));
                break;
            case "a manifest of another name, version and awareness":
                // The icons and the subsystem stay as Make writes them, so the three manifest
                // values are the only things to refuse.
                File.WriteAllBytes(layout.Executable, Pe(X64, program: true, icons: [16, 24, 32, 48, 256], manifest: Manifest("MyApplication.app", "0.9.0.0", "unaware")));
                break;
            case var cut when cut.EndsWith("cut short", StringComparison.Ordinal):
                // "Text table" means tsv, "table" alone means json, and anything else means svg.
                // Make writes one file of each kind, so First has no choice to make.
                var file = Directory.EnumerateFiles(layout.Content, cut.Contains("table") ? (cut.Contains("text") ? "*.tsv" : "*.json") : "*.svg", SearchOption.AllDirectories).First();
                // Four bytes are enough to break each kind: the tsv then ends in "wi" without a
                // line end, the json loses its closing brace, and the svg stops at "</s" inside
                // its closing tag.
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^4]);
                break;
            default:
                // What follows "no " is the file name, so "no Orbling.dll" deletes Orbling.dll.
                // File.Delete is silent about a file that is not there, so a misspelt name would
                // show only as missing refusals.
                File.Delete(Path.Combine(program, fault["no ".Length..]));
                break;
        }

        // Packed again, as the build would have made them from such a folder.
        PackageCommand.Pack(layout);
        // The list must match in full and in order: an extra refusal fails the test as much as a
        // missing one.
        Assert.True(refusals.SequenceEqual(PackageCheck.Problems(layout)), string.Join("\n", PackageCheck.Problems(layout)));
    }

    [Fact]
    public void A_windows_program_with_a_console_without_its_icon_or_with_a_linux_library_is_refused()
    {
        var layout = Make("win-x64");
        // The program differs from Make's in two ways, the console and the missing icon sizes. Its
        // manifest is the usual one, so the manifest adds no refusal.
        File.WriteAllBytes(layout.Executable, Pe(X64, program: true, gui: false, icons: [16, 32], manifest: Manifest()));
        File.WriteAllBytes(Path.Combine(layout.Program, "libSDL3.so"), Elf(0x3E));
        PackageCommand.Pack(layout);
        Assert.Equal(
            ["Orbling/libSDL3.so is for linux, not windows.", "Orbling/Orbling.exe opens a console: its subsystem is console.", "Orbling/Orbling.exe carries icons of 16, 32 pixels, not of 16, 24, 32, 48, 256."],
            PackageCheck.Problems(layout));
    }

    [Fact]
    public void A_bundle_with_a_library_of_another_processor_an_unsigned_one_or_a_wrong_description_is_refused()
    {
        var layout = Make("osx-arm64");
        File.WriteAllBytes(Path.Combine(layout.Program, "libSDL3.dylib"), Mach(MacX64));
        // This file earns two refusals. It has an arm64 slice, so its processor is accepted, but
        // that slice is unsigned and asks for system 13.0, above the 11.0 that the bundle
        // declares.
        File.WriteAllBytes(Path.Combine(layout.Program, "libSkiaSharp.dylib"), FatMach(Mach(MacX64), Mach(MacArm64, signed: false, oldest: "13.0")));
        File.WriteAllText(layout.InfoList, File.ReadAllText(layout.InfoList).Replace("<true />", "<false />"));
        PackageCommand.Pack(layout);
        // The refusals are sorted before they are compared, so this test fixes which ones come but
        // not their order.
        Assert.Equal(
            [
                "Info.plist gives LSMinimumSystemVersion as 11.0, not at least 13.0, which its libraries need.",
                "Info.plist gives NSHighResolutionCapable as false, not true.",
                "Orbling.app/Contents/MacOS/libSDL3.dylib is for x64, not arm64.",
                "Orbling.app/Contents/MacOS/libSkiaSharp.dylib is not signed, and an Apple processor runs no code without a signature.",
            ],
            PackageCheck.Problems(layout).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_bundle_whose_content_is_beside_the_program_would_not_be_found_and_is_refused()
    {
        var layout = Make("osx-x64");
        // The program's folder is Contents/MacOS, so the step up puts the content in
        // Contents/content instead of Contents/Resources/content. The files are still in the
        // bundle, only not where the game looks.
        Directory.Move(layout.Content, Path.Combine(layout.Program, "..", "content"));
        PackageCommand.Pack(layout);
        Assert.Equal(["The game would not find its content in Orbling.app/Contents/Resources/content."], PackageCheck.Problems(layout));
    }

    /// <summary>Each download is read back from its bytes: a file that came after it, one that it holds and the folder does not, and one of another length are named.</summary>
    [Fact]
    public void A_download_that_differs_from_its_folder_or_lost_the_right_to_run_is_refused()
    {
        var linux = Make("linux-x64");
        // From here on nothing is packed again: the folders change while the downloads stay as
        // Make packed them. One added library is therefore missing from both the tar.gz and the
        // deb.
        File.WriteAllBytes(Path.Combine(linux.Program, "libextra.so"), Elf(0x3E));
        File.Delete(Path.Combine(linux.Content, "rewards", "quests.tsv"));

        var mac = Make("osx-x64");
        // The archive is closed at the end of this block, which writes the change to disk before
        // Problems reads the file.
        using (var zip = ZipFile.Open(mac.Zip, ZipArchiveMode.Update))
        {
            // The upper 16 bits hold the Unix mode. 0x81A4 is octal 100644, a regular file that
            // nobody may run. The program in the folder keeps its right, so only the zip is
            // refused.
            zip.GetEntry("Orbling.app/Contents/MacOS/Orbling")!.ExternalAttributes = 0x81A4 << 16;
        }

        var windows = Make("win-x64");
        File.WriteAllBytes(Path.Combine(windows.Program, "libextra.dll"), Pe(X64));
        // The made-up library is 1024 bytes long and "more" adds four, which gives the 1028 in the
        // refusals of both the setup and the zip.
        File.AppendAllText(Path.Combine(windows.Program, "libSkiaSharp.dll"), "more");
        Assert.Equal(
            [
                "Orbling-1.0.0-linux-x64.tar.gz lacks Orbling/libextra.so.",
                "Orbling-1.0.0-linux-x64.tar.gz holds Orbling/content/rewards/quests.tsv, which the folder does not.",
                "orbling_1.0.0_amd64.deb lacks opt/orbling/libextra.so.",
                "Orbling.app/Contents/MacOS/Orbling cannot be run once unpacked from Orbling-1.0.0-macos-x64.zip.",
                "Orbling-1.0.0-windows-x64-setup.exe lacks libextra.dll.",
                "Orbling-1.0.0-windows-x64-setup.exe holds libSkiaSharp.dll of 1024 bytes, not 1028.",
                "Orbling-1.0.0-windows-x64.zip lacks Orbling/libextra.dll.",
                "Orbling-1.0.0-windows-x64.zip holds Orbling/libSkiaSharp.dll of 1024 bytes, not 1028.",
            ],
            new[] { linux, mac, windows }.SelectMany(PackageCheck.Problems));
    }

    /// <summary>The archive's own way into the menu writes an entry that starts the program where it was unpacked, spaces and all.</summary>
    [Fact]
    public void The_archive_puts_the_game_in_the_menu_with_the_program_s_own_path_and_takes_it_out_again()
    {
        var layout = Make("linux-x64");
        // The space, the percent sign and the dollar each need care in a menu entry, so the path
        // contains all three.
        var unpacked = Directory.CreateDirectory(Path.Combine(packages, "my games", "100% $fun")).FullName;
        System.Formats.Tar.TarFile.ExtractToDirectory(new System.IO.Compression.GZipStream(File.OpenRead(layout.Archive), CompressionMode.Decompress), unpacked, overwriteFiles: false);
        var data = Path.Combine(packages, "data");
        Run(Path.Combine(unpacked, "Orbling", "add-to-menu"));
        var entry = LinuxMenu.Read(File.ReadAllText(Path.Combine(data, "applications", LinuxMenu.EntryFile)));
        // A desktop entry doubles a percent sign, which would otherwise start a field code. The
        // dollar gets two backslashes, because one level of escaping is taken off the value and
        // another off the quoted argument. The folder is thus written as 100%% \\$fun.
        Assert.Equal($"\"{unpacked.Replace("%", "%%").Replace("$", "\\\\$")}/Orbling/Orbling\"", entry["Exec"]);
        Assert.True(File.Exists(Path.Combine(data, "icons", LinuxMenu.IconPath(256))));

        Run(Path.Combine(unpacked, "Orbling", "add-to-menu"), "--remove");
        Assert.False(File.Exists(Path.Combine(data, "applications", LinuxMenu.EntryFile)));
        Assert.False(File.Exists(Path.Combine(data, "icons", LinuxMenu.IconPath(256))));

        void Run(string script, params string[] arguments)
        {
            var start = new System.Diagnostics.ProcessStartInfo(script, arguments) { RedirectStandardOutput = true };
            // The script is pointed at a data folder inside the temporary one, so the test does
            // not touch the menu of whoever runs it.
            start.Environment["XDG_DATA_HOME"] = data;
            using var run = System.Diagnostics.Process.Start(start)!;
            // The output is read to its end before the wait; a script that filled the pipe would
            // otherwise block, and the wait would not return.
            run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            Assert.Equal(0, run.ExitCode);
        }
    }

    /// <summary>
    /// A package as the packaging lays it out and packs it, with headers in place of the programs and libraries, the
    /// game's own assemblies, and a content folder of three small files.
    /// </summary>
    private PackageLayout Make(string runtime)
    {
        var layout = PackageLayout.For(runtime, packages, Work);
        // The three values are the prefix and the ending of a native library's name and the header
        // that all of them share.
        var (before, after, header) = layout.System switch
        {
            Binary.Windows => ("", ".dll", Pe(X64)),
            Binary.Linux => ("lib", ".so", Elf(0x3E)),
            _ => ("lib", ".dylib", Mach(layout.Processor == Binary.Arm64 ? MacArm64 : MacX64)),
        };
        Directory.CreateDirectory(layout.Program);
        // These are real assemblies, copied from the folder the tests run in, so they must have
        // been built along with the tests.
        foreach (var assembly in new[] { "Orbling", "Orbling.Engine", "Orbling.Game", "Orbling.ScoreServer" }) File.Copy(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), Path.Combine(layout.Program, assembly + ".dll"));
        File.WriteAllBytes(Path.Combine(layout.Program, "System.Private.CoreLib.dll"), Pe(I386, managed: true));
        // The first six names take the system's prefix: hostfxr becomes hostfxr.dll or
        // libhostfxr.so. The last three are added after that step, since SDL3 drops "lib" on
        // Windows while the other two keep it on each system.
        var natives = new[] { "hostfxr", "hostpolicy", "coreclr", "clrjit", "e_sqlite3", "System.Native" }.Select(native => before + native).Concat([layout.System == Binary.Windows ? "SDL3" : "libSDL3", "libSkiaSharp", "libHarfBuzzSharp"]);
        foreach (var native in natives) File.WriteAllBytes(Path.Combine(layout.Program, native + after), header);
        File.WriteAllText(Path.Combine(layout.Program, "Orbling.runtimeconfig.json"), "{}");
        // Besides Orbling.dll, the dependencies name just one native library. That is why deleting
        // System.Native is refused with a mention of this file.
        File.WriteAllText(Path.Combine(layout.Program, "Orbling.deps.json"), $$"""
            { "targets": { ".NETCoreApp,Version=v10.0/{{runtime}}": {
                "Orbling/1.0.0": { "runtime": { "Orbling.dll": {} } },
                "runtimepack/10.0.0": { "native": { "{{before}}System.Native{{after}}": {} } } } } }
            """);

        Directory.CreateDirectory(Path.Combine(layout.Content, "art"));
        Directory.CreateDirectory(Path.Combine(layout.Content, "battle"));
        Directory.CreateDirectory(Path.Combine(layout.Content, "rewards"));
        File.WriteAllText(Path.Combine(layout.Content, "art", "dot.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><circle r=\"4\" /></svg>\n");
        // The comment and the trailing commas are deliberate parts of a valid table here: a whole
        // package must pass with them, so the check has to read json that leniently.
        File.WriteAllText(Path.Combine(layout.Content, "battle", "units.json"), "{\n  // the two sides\n  \"units\": [\"sword\", \"bow\",],\n}\n");
        // The last line needs its line end, since a tsv without one is refused as cut off in the
        // middle of a line.
        File.WriteAllText(Path.Combine(layout.Content, "rewards", "quests.tsv"), "quest\tgoal\nwin\t3\n");
        switch (layout.System)
        {
            case Binary.Windows:
                File.WriteAllBytes(layout.Executable, Pe(X64, program: true, icons: [16, 24, 32, 48, 256], manifest: Manifest()));
                break;
            case Binary.Mac:
                File.WriteAllBytes(layout.Executable, Mach(layout.Processor == Binary.Arm64 ? MacArm64 : MacX64, program: true));
                // 11.0 is also the oldest system that Mach writes by default, so the description
                // and the libraries agree until a test raises one of them.
                MacBundle.Describe(layout, "1.0.0", new Version(11, 0));
                break;
            case Binary.Linux:
                File.WriteAllBytes(layout.Executable, Elf(0x3E, program: true));
                LinuxMenu.WriteIcons(layout.LinuxIcons);
                LinuxMenu.WriteScript(layout);
                break;
        }

        // The right to run has to be set before packing, because the archives take the mode from
        // the file. A Windows program needs none.
        if (layout.System != Binary.Windows) File.SetUnixFileMode(layout.Executable, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Packing comes last, since the downloads are made from the folder as it stands and a file
        // written later would be missing from them.
        Assert.True(PackageCommand.Pack(layout), $"{runtime} could not be packed.");
        return layout;
    }
}
