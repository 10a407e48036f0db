using System.Runtime.Versioning;
using static Orbling.Tests.Packaging.FakeBinary;

namespace Orbling.Tests.Packaging;

/// <summary>Packages are made on Linux, where an archive keeps the programs' right to run.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PackageCheckTests : IDisposable
{
    private readonly string packages = Directory.CreateTempSubdirectory("orbling-packages-").FullName;

    public void Dispose() => Directory.Delete(packages, recursive: true);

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
        Assert.True((system, processors) == (read.System, string.Join(" ", read.Processors)), $"{what}: {read.System} {string.Join(" ", read.Processors)}");
    }

    /// <summary>The packages themselves, as a player downloads them: this builds each of them, which takes a minute or two.</summary>
    [Fact]
    public void Each_package_as_built_passes()
    {
        foreach (var layout in PackageLayout.Runtimes.Select(runtime => PackageLayout.For(runtime, packages)))
        {
            Assert.True(PackageCommand.Package(layout), $"{layout.Runtime} did not build.");
            Assert.True(PackageCheck.Problems(layout) is [], $"{layout.Runtime}: {string.Join(" ", PackageCheck.Problems(layout))}");
            Directory.Delete(layout.Root, recursive: true);
        }
    }

    [Fact]
    public void A_whole_package_of_each_system_passes()
    {
        foreach (var runtime in PackageLayout.Runtimes)
        {
            var layout = Make(runtime);
            Assert.True(PackageCheck.Problems(layout) is [], $"{runtime}: {string.Join(" ", PackageCheck.Problems(layout))}");
        }
    }

    [Fact]
    public void A_windows_program_with_a_console_without_its_icon_or_with_a_linux_library_is_refused()
    {
        var layout = Make("win-x64");
        File.WriteAllBytes(layout.Executable, Pe(X64, program: true, gui: false, icons: [16, 32]));
        File.WriteAllBytes(Path.Combine(layout.Program, "libSDL3.so"), Elf(0x3E));
        Assert.Equal(
            ["libSDL3.so is for linux, not windows.", "Orbling.exe opens a console: its subsystem is console.", "Orbling.exe carries icons of 16, 32 pixels, not of 16, 24, 32, 48, 256."],
            PackageCheck.Problems(layout));
    }

    [Fact]
    public void A_bundle_with_a_library_of_another_processor_an_unsigned_one_or_a_wrong_description_is_refused()
    {
        var layout = Make("osx-arm64");
        File.WriteAllBytes(Path.Combine(layout.Program, "libSDL3.dylib"), Mach(MacX64));
        File.WriteAllBytes(Path.Combine(layout.Program, "libSkiaSharp.dylib"), FatMach(Mach(MacX64), Mach(MacArm64, signed: false, oldest: "13.0")));
        File.WriteAllText(layout.InfoList, File.ReadAllText(layout.InfoList).Replace("<true />", "<false />"));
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
    public void A_linux_archive_that_lost_a_file_or_the_program_s_right_to_run_is_refused()
    {
        var layout = Make("linux-x64");
        File.WriteAllBytes(Path.Combine(layout.Program, "libSDL3.so"), Elf(0x3E));
        File.SetUnixFileMode(layout.Executable, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        PackageCommand.Archive(layout);
        File.Delete(Path.Combine(layout.Program, "libSDL3.so"));
        File.WriteAllText(layout.MenuEntry, File.ReadAllText(layout.MenuEntry).Replace("Categories=Game;", "Categories="));
        Assert.Equal(
            [
                "Orbling-linux-x64.tar.gz holds Orbling/libSDL3.so, which the folder does not.",
                "Orbling.desktop does not list the game among the games.",
                "Orbling/Orbling cannot be run once unpacked.",
            ],
            PackageCheck.Problems(layout).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_bundle_whose_content_is_beside_the_program_would_not_be_found_and_is_refused()
    {
        var layout = Make("osx-x64");
        Directory.Move(layout.Content, Path.Combine(layout.Program, "..", "content"));
        Assert.Equal(["The game would not find its content in Orbling.app/Contents/Resources/content."], PackageCheck.Problems(layout));
    }

    /// <summary>A package as the packaging lays it out, with headers in place of the programs and libraries.</summary>
    private PackageLayout Make(string runtime)
    {
        var layout = PackageLayout.For(runtime, packages);
        Directory.CreateDirectory(Path.Combine(layout.Content, "art"));
        Directory.CreateDirectory(layout.Program);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Orbling.dll"), Path.Combine(layout.Program, "Orbling.dll"));
        switch (layout.System)
        {
            case Binary.Windows:
                File.WriteAllBytes(layout.Executable, Pe(X64, program: true, icons: [16, 24, 32, 48, 256]));
                File.WriteAllBytes(Path.Combine(layout.Program, "coreclr.dll"), Pe(X64));
                break;
            case Binary.Mac:
                var processor = layout.Processor == Binary.Arm64 ? MacArm64 : MacX64;
                File.WriteAllBytes(layout.Executable, Mach(processor, program: true));
                File.WriteAllBytes(Path.Combine(layout.Program, "libcoreclr.dylib"), Mach(processor));
                MacBundle.Describe(layout, "1.0.0", new Version(11, 0));
                break;
            case Binary.Linux:
                File.WriteAllBytes(layout.Executable, Elf(0x3E, program: true));
                File.SetUnixFileMode(layout.Executable, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                LinuxMenu.Write(layout);
                PackageCommand.Archive(layout);
                break;
        }

        return layout;
    }
}
