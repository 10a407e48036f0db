using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;

namespace Orbling.Tools;

/// <summary>
/// Reads a package as its system would: the headers of its programs and libraries, the bundle's description, the menu
/// entry and the archive. It trusts nothing that the build says of itself.
/// </summary>
internal static class PackageCheck
{
    /// <summary>The sides that a Windows icon must have, for lists and title bars up to Explorer's large tiles.</summary>
    private static readonly int[] WindowsSides = [16, 24, 32, 48, 256];

    /// <summary>The sides that a Mac icon must have, up to the retina one of the largest.</summary>
    private static readonly int[] MacSides = [16, 32, 128, 256, 512, 1024];

    /// <summary>What is wrong with the package, each in a sentence that names the file; nothing when it is whole.</summary>
    public static List<string> Problems(PackageLayout layout)
    {
        if (!Directory.Exists(layout.Root)) return [$"There is no package in {layout.Root}."];
        var problems = new List<string>();
        var binaries = Directory.EnumerateFiles(layout.Root, "*", SearchOption.AllDirectories).Select(Binary.Read).OfType<Binary>().ToList();
        foreach (var binary in binaries)
        {
            var name = Path.GetRelativePath(layout.Root, binary.Path);
            if (binary.System is not Binary.AnySystem && binary.System != layout.System) problems.Add($"{name} is for {binary.System}, not {layout.System}.");
            else if (!binary.Processors.Contains(layout.Processor) && !binary.Processors.Contains(Binary.AnyProcessor)) problems.Add($"{name} is for {string.Join(" and ", binary.Processors)}, not {layout.Processor}.");
            if (binary.IsMach && layout.Processor == Binary.Arm64 && !binary.IsSigned) problems.Add($"{name} is not signed, and an Apple processor runs no code without a signature.");
        }

        var program = binaries.Find(binary => binary.Path == layout.Executable);
        var programName = Path.GetRelativePath(layout.Root, layout.Executable);
        if (program is not { IsProgram: true }) problems.Add($"{programName} is not a program.");
        if (layout.System == Binary.Windows && program is { })
        {
            if (program.Subsystem != "GUI") problems.Add($"{programName} opens a console: its subsystem is {program.Subsystem}.");
            if (WindowsSides.Except(program.IconSides).Any()) problems.Add($"{programName} carries icons of {Sides(program.IconSides)} pixels, not of {Sides(WindowsSides)}.");
        }

        if (Content.Locate(layout.Program) != layout.Content || !Directory.Exists(layout.Content)) problems.Add($"The game would not find its content in {Path.GetRelativePath(layout.Root, layout.Content)}.");
        if (layout.System == Binary.Mac) problems.AddRange(BundleProblems(layout, binaries));
        if (layout.System == Binary.Linux) problems.AddRange(MenuProblems(layout));
        return problems;
    }

    private static IEnumerable<string> BundleProblems(PackageLayout layout, List<Binary> binaries)
    {
        if (!File.Exists(layout.InfoList))
        {
            yield return "The bundle has no Info.plist.";
            yield break;
        }

        var info = MacBundle.Read(layout.InfoList);
        string? Entry(string key) => info.GetValueOrDefault(key);
        var version = PackageCommand.Version(layout);
        var oldest = binaries.Max(binary => binary.OldestSystem);
        var expected = new (string Key, Func<string?, bool> IsRight, string What)[]
        {
            ("CFBundleIdentifier", id => id?.Split('.') is { Length: >= 2 } parts && parts.All(part => part.Length > 0), "a reverse domain name"),
            ("CFBundlePackageType", type => type == "APPL", "APPL"),
            ("CFBundleExecutable", name => name == Path.GetFileName(layout.Executable), Path.GetFileName(layout.Executable)),
            ("CFBundleShortVersionString", shown => shown == version, $"the game's version {version}"),
            ("CFBundleVersion", built => built == version, $"the game's version {version}"),
            ("NSHighResolutionCapable", sharp => sharp == "true", "true"),
            ("LSMinimumSystemVersion", least => System.Version.TryParse(least, out var given) && Whole(given) >= Whole(oldest ?? new Version()), $"at least {MacBundle.Shown(oldest ?? new Version())}, which its libraries need"),
            ("CFBundleIconFile", icon => icon is { Length: > 0 } && Path.Combine(layout.Resources, icon.EndsWith(".icns", StringComparison.Ordinal) ? icon : icon + ".icns") == layout.MacIcon, Path.GetFileName(layout.MacIcon)),
        };
        foreach (var (key, isRight, what) in expected)
        {
            if (!isRight(Entry(key))) yield return $"Info.plist gives {key} as {Entry(key) ?? "nothing"}, not {what}.";
        }

        var sides = File.Exists(layout.MacIcon) ? MacIconSides(File.ReadAllBytes(layout.MacIcon)) : [];
        if (MacSides.Except(sides).Any()) yield return $"{Path.GetFileName(layout.MacIcon)} holds pictures of {Sides(sides)} pixels, not of {Sides(MacSides)}.";
    }

    private static IEnumerable<string> MenuProblems(PackageLayout layout)
    {
        var entry = File.Exists(layout.MenuEntry) ? LinuxMenu.Read(layout.MenuEntry) : [];
        foreach (var (key, value) in new[] { ("Type", "Application"), ("Name", PackageLayout.Name), ("Exec", LinuxMenu.Command), ("Icon", LinuxMenu.IconName) })
        {
            if (entry.GetValueOrDefault(key) != value) yield return $"{Path.GetFileName(layout.MenuEntry)} gives {key} as {entry.GetValueOrDefault(key) ?? "nothing"}, not {value}.";
        }

        if (!(entry.GetValueOrDefault("Categories")?.Split(';').Contains("Game") ?? false)) yield return $"{Path.GetFileName(layout.MenuEntry)} does not list the game among the games.";
        if (PngSide(layout.LinuxIcon) is not >= 128) yield return $"{Path.GetFileName(layout.LinuxIcon)} is not a PNG of 128 pixels or more.";
        if (Path.GetFileNameWithoutExtension(layout.LinuxIcon) != LinuxMenu.IconName) yield return $"The entry names its icon {LinuxMenu.IconName}, but the icon is {Path.GetFileName(layout.LinuxIcon)}.";

        if (!File.Exists(layout.Archive))
        {
            yield return $"There is no {Path.GetFileName(layout.Archive)}.";
            yield break;
        }

        // The archive holds what the folder holds, and the programs can be run once it is unpacked.
        var packed = new Dictionary<string, UnixFileMode>();
        using (var reader = new TarReader(new GZipStream(File.OpenRead(layout.Archive), CompressionMode.Decompress)))
        {
            while (reader.GetNextEntry() is { } file)
            {
                if (file.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile) packed[file.Name.TrimStart('.', '/')] = file.Mode;
            }
        }

        var files = Directory.EnumerateFiles(layout.Root, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(layout.Root, file).Replace('\\', '/')).ToHashSet();
        foreach (var missing in files.Except(packed.Keys).Order().Take(3)) yield return $"{Path.GetFileName(layout.Archive)} lacks {missing}.";
        foreach (var stray in packed.Keys.Except(files).Order().Take(3)) yield return $"{Path.GetFileName(layout.Archive)} holds {stray}, which the folder does not.";
        var program = Path.GetRelativePath(layout.Root, layout.Executable).Replace('\\', '/');
        if (packed.TryGetValue(program, out var mode) && !mode.HasFlag(UnixFileMode.UserExecute)) yield return $"{program} cannot be run once unpacked.";
    }

    /// <summary>The sides of the pictures in an .icns, by the type of each.</summary>
    private static List<int> MacIconSides(byte[] icon)
    {
        var sides = new List<int>();
        if (icon.Length < 8 || !icon.AsSpan(0, 4).SequenceEqual("icns"u8) || BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)) != icon.Length) return sides;
        for (var at = 8; at + 8 <= icon.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
            if (length < 8 || at + length > icon.Length) break;
            if (PngSide(icon.AsSpan(at + 8, length - 8)) is { } side) sides.Add(side);
            at += length;
        }

        return sides;
    }

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static int? PngSide(string file) => File.Exists(file) ? PngSide(File.ReadAllBytes(file)) : null;

    /// <summary>The width of a square PNG, from its header.</summary>
    private static int? PngSide(ReadOnlySpan<byte> png) =>
        png.Length >= 24 && png[..8].SequenceEqual(PngSignature) && png.Slice(12, 4).SequenceEqual("IHDR"u8)
        && BinaryPrimitives.ReadInt32BigEndian(png[16..]) is var width && width == BinaryPrimitives.ReadInt32BigEndian(png[20..]) ? width : null;

    // 12.0 and 12.0.0 are the same system.
    private static Version Whole(Version version) => new(version.Major, version.Minor, Math.Max(version.Build, 0));

    private static string Sides(IEnumerable<int> sides) => sides.Any() ? string.Join(", ", sides.Distinct().Order()) : "no";
}
