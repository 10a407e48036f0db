namespace Orbling.Tools;

/// <summary>Where each part of one system's package goes, as the system's users expect to find it.</summary>
/// <param name="Runtime">The .NET name of the system and processor, such as osx-arm64.</param>
/// <param name="Root">The folder that the package is laid out in, which holds one folder: the one that its archives unpack to.</param>
/// <param name="Downloads">The folder beside it that the downloads are written to.</param>
/// <param name="Work">Where packaging keeps what it makes on the way, which no player downloads.</param>
internal sealed record PackageLayout(string Runtime, string Root, string Downloads, string Work)
{
    public const string Name = "Orbling";

    public static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    /// <summary>The game's version: the tools are built with the game, from the same description.</summary>
    public static string Version { get; } = typeof(PackageLayout).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static PackageLayout For(string runtime, string packages, string work) => new(runtime, Path.Combine(packages, $"{Name}-{runtime}"), packages, Path.Combine(work, runtime));

    public string System => Runtime.Split('-')[0] switch { "linux" => Binary.Linux, "win" => Binary.Windows, "osx" => Binary.Mac, var other => other };

    public string Processor => Runtime.Split('-')[1];

    /// <summary>The one folder that a player gets from an archive: the program's folder, or on a Mac the application bundle.</summary>
    public string Top => System == Binary.Mac ? Bundle : Path.Combine(Root, Name);

    /// <summary>The folder of the program and its libraries; on a Mac it is inside the application bundle.</summary>
    public string Program => System == Binary.Mac ? Path.Combine(Bundle, "Contents", "MacOS") : Top;

    public string Executable => Path.Combine(Program, System == Binary.Windows ? $"{Name}.exe" : Name);

    /// <summary>Where the game looks for its content: beside the program, or among a bundle's resources.</summary>
    public string Content => System == Binary.Mac ? Path.Combine(Resources, "content") : Path.Combine(Program, "content");

    public string Bundle => Path.Combine(Root, $"{Name}.app");

    public string Resources => Path.Combine(Bundle, "Contents", "Resources");

    public string InfoList => Path.Combine(Bundle, "Contents", "Info.plist");

    public string MacIcon => Path.Combine(Resources, $"{Name}.icns");

    /// <summary>The icons of a Linux program, laid out as the icon theme is, for the menu to find once they are copied there.</summary>
    public string LinuxIcons => Path.Combine(Program, "icons");

    /// <summary>The script with which a user of the archive puts the game in the menu.</summary>
    public string MenuScript => Path.Combine(Program, "add-to-menu");

    /// <summary>Debian's name of the processor.</summary>
    public string DebianProcessor => Processor switch { Binary.X64 => "amd64", var other => other };

    /// <summary>What a player downloads, as its system's users name it: the form that it installs from first.</summary>
    public IReadOnlyList<string> Files => System switch
    {
        Binary.Linux => [Download($"{Name}-{Version}-linux-{Processor}.tar.gz"), Download($"orbling_{Version}_{DebianProcessor}.deb")],
        Binary.Windows => [Installer, Zip],
        _ => [Zip],
    };

    public string Archive => Download($"{Name}-{Version}-linux-{Processor}.tar.gz");

    public string DebianPackage => Download($"orbling_{Version}_{DebianProcessor}.deb");

    public string Installer => Download($"{Name}-{Version}-windows-{Processor}-setup.exe");

    public string Zip => Download($"{Name}-{Version}-{(System == Binary.Mac ? "macos" : "windows")}-{Processor}.zip");

    private string Download(string file) => Path.Combine(Downloads, file);
}
