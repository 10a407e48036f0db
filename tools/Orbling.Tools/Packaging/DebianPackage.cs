using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;
using System.Text;

namespace Orbling.Tools;

/// <summary>
/// The package that Debian and the systems made from it install with their own tools: the program under /opt, a command
/// on the path, the menu entry, the icons in the theme, and the description that software centres show.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class DebianPackage
{
    public const string Name = "orbling";

    public const string Folder = "/opt/orbling";

    public const string Command = "/usr/bin/orbling";

    public const string Metainfo = "usr/share/metainfo/" + MacBundle.Identifier + ".metainfo.xml";

    /// <summary>
    /// What the program loads as it runs, beyond what every system has: the runtime's ICU for text (it stops without
    /// one), the libraries of the drawing, and those that SDL opens for the window, OpenGL and the cursor; then the font.
    /// Any of the ICU versions of the systems of the last few years serves.
    /// </summary>
    public static readonly string[] Depends =
    [
        "libc6", "libgcc-s1", "libstdc++6", "zlib1g",
        "libicu72 | libicu74 | libicu76 | libicu77",
        "libfontconfig1", "libfreetype6", "libexpat1", "libpng16-16", "libbrotli1",
        "libx11-6", "libxext6", "libxcursor1", "libxi6", "libxrandr2", "libxfixes3", "libxss1", "libgl1",
        "fonts-lato",
    ];

    /// <summary>What makes it better without being needed to start: the fallback fonts, the drivers of OpenGL, sound, and secure links to a score server.</summary>
    public static readonly string[] Recommends = ["fonts-noto-core", "fonts-noto-cjk", "libgl1-mesa-dri", "libasound2 | libpulse0", "libssl3"];

    /// <summary>Lays the package out in <paramref name="staging"/> from the Linux folder, and builds it with dpkg-deb.</summary>
    public static bool Build(PackageLayout layout, string staging)
    {
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        var program = Path.Combine(staging, Folder.TrimStart('/'));
        Copy(layout.Program, program, skip: [layout.LinuxIcons, layout.MenuScript]);
        Directory.CreateDirectory(Path.Combine(staging, "usr", "bin"));
        File.CreateSymbolicLink(Path.Combine(staging, Command.TrimStart('/')), $"{Folder}/{PackageLayout.Name}");
        Write(Path.Combine(staging, "usr", "share", "applications", LinuxMenu.EntryFile), LinuxMenu.Entry(Name));
        LinuxMenu.WriteIcons(Path.Combine(staging, "usr", "share", "icons"));
        Write(Path.Combine(staging, Metainfo), Description());

        var size = new DirectoryInfo(staging).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => (file.Length + 1023) / 1024);
        Write(Path.Combine(staging, "DEBIAN", "control"), $"""
            Package: {Name}
            Version: {PackageLayout.Version}
            Architecture: {layout.DebianProcessor}
            Maintainer: The {PackageLayout.Name} developers <developers@orbling.invalid>
            Installed-Size: {size}
            Depends: {string.Join(", ", Depends)}
            Recommends: {string.Join(", ", Recommends)}
            Section: games
            Priority: optional
            Description: war-strategy game about ball-shaped countries
             Pick a home on the world map and conquer its lands one neighbour at a time in
             side-view battles, with upgrades, invasions, a campaign, a weekly ladder, daily
             rewards and a small puzzle game beside it. It plays entirely offline.

            """);
        foreach (var folder in Directory.EnumerateDirectories(staging, "*", SearchOption.AllDirectories).Prepend(staging)) File.SetUnixFileMode(folder, Readable | Runnable);
        using var build = Process.Start(new ProcessStartInfo("dpkg-deb", ["--root-owner-group", "-Zgzip", "--build", staging, layout.DebianPackage]) { RedirectStandardOutput = true })!;
        build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        return build.ExitCode == 0;
    }

    /// <summary>The AppStream description, as software centres read it.</summary>
    private static string Description() => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <component type="desktop-application">
          <id>{MacBundle.Identifier}</id>
          <metadata_license>CC0-1.0</metadata_license>
          <project_license>LicenseRef-proprietary</project_license>
          <name>{PackageLayout.Name}</name>
          <summary>Conquer the world, one ball at a time</summary>
          <developer id="org.orbling">
            <name>The {PackageLayout.Name} developers</name>
          </developer>
          <description>
            <p>A single-player war-strategy game about ball-shaped countries. Pick a home on the world map, and conquer its lands one neighbour at a time in side-view battles.</p>
            <p>Between battles you upgrade eleven kinds of ball, beat off invasions, fight a campaign against zombies, mine its lands, climb a weekly ladder and collect daily rewards. A small puzzle game comes with it. It plays entirely offline, in 14 languages.</p>
          </description>
          <launchable type="desktop-id">{LinuxMenu.EntryFile}</launchable>
          <provides>
            <binary>{Name}</binary>
          </provides>
          <categories>
            <category>Game</category>
            <category>StrategyGame</category>
          </categories>
          <content_rating type="oars-1.1">
            <content_attribute id="violence-cartoon">moderate</content_attribute>
          </content_rating>
          <releases>
            <release version="{PackageLayout.Version}" date="{DateTime.UtcNow:yyyy-MM-dd}" />
          </releases>
        </component>

        """;

    /// <summary>The entries of the package's control file.</summary>
    public static Dictionary<string, string> Control(string text) => text.Split('\n')
        .Where(line => line.Length > 0 && !char.IsWhiteSpace(line[0]))
        .Select(line => line.Split(':', 2)).Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0], pair => pair[1].Trim());

    /// <summary>
    /// The files of a .deb by their path, each with its mode and, for a link, where it points: an ar archive of the
    /// package's version, its control files and its data, each a tar archive.
    /// </summary>
    public static (Dictionary<string, Archives.Packed> Control, Dictionary<string, Archives.Packed> Data) Read(string package)
    {
        var bytes = File.ReadAllBytes(package);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual("!<arch>\n"u8)) throw new InvalidDataException("is not a Debian package");
        var members = new Dictionary<string, byte[]>();
        for (var at = 8; at + 60 <= bytes.Length;)
        {
            var name = Encoding.ASCII.GetString(bytes, at, 16).Trim().TrimEnd('/');
            if (!int.TryParse(Encoding.ASCII.GetString(bytes, at + 48, 10).Trim(), out var length) || at + 60 + length > bytes.Length) throw new InvalidDataException("is cut short");
            members[name] = bytes[(at + 60)..(at + 60 + length)];
            at += 60 + length + length % 2;
        }

        if (!members.TryGetValue("debian-binary", out var format) || Encoding.ASCII.GetString(format) != "2.0\n") throw new InvalidDataException("is not of the format 2.0");
        return (Tar(members, "control.tar.gz"), Tar(members, "data.tar.gz"));
    }

    private static Dictionary<string, Archives.Packed> Tar(Dictionary<string, byte[]> members, string name)
    {
        if (!members.TryGetValue(name, out var member)) throw new InvalidDataException($"has no {name}");
        var files = new Dictionary<string, Archives.Packed>();
        using var reader = new TarReader(new GZipStream(new MemoryStream(member), CompressionMode.Decompress));
        while (reader.GetNextEntry() is { } entry)
        {
            var path = entry.Name.TrimStart('.', '/');
            if (entry.EntryType is TarEntryType.SymbolicLink) files[path] = new Archives.Packed(entry.Mode, 0, Link: entry.LinkName);
            else if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile)
            {
                var body = new MemoryStream();
                entry.DataStream?.CopyTo(body);
                files[path] = new Archives.Packed(entry.Mode, body.Length, Body: body.ToArray());
            }
        }

        return files;
    }

    private const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private static void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        File.SetUnixFileMode(file, Readable);
    }

    /// <summary>Copies a folder with the modes that a system's packages have: readable by all, and runnable where it was.</summary>
    private static void Copy(string from, string to, string[] skip)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from).Except(skip))
        {
            var copy = Path.Combine(to, Path.GetFileName(file));
            File.Copy(file, copy);
            File.SetUnixFileMode(copy, Readable | (File.GetUnixFileMode(file).HasFlag(UnixFileMode.UserExecute) ? Runnable : 0));
        }

        foreach (var below in Directory.GetDirectories(from).Except(skip)) Copy(below, Path.Combine(to, Path.GetFileName(below)), skip);
    }
}
