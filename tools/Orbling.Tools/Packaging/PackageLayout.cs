namespace Orbling.Tools;

/// <summary>Where each part of one system's package goes, as the system's users expect to find it.</summary>
/// <param name="Runtime">The .NET name of the system and processor, such as osx-arm64.</param>
/// <param name="Root">The package's folder.</param>
internal sealed record PackageLayout(string Runtime, string Root)
{
    public const string Name = "Orbling";

    public static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    public static PackageLayout For(string runtime, string packages) => new(runtime, Path.Combine(packages, $"{Name}-{runtime}"));

    public string System => Runtime.Split('-')[0] switch { "linux" => Binary.Linux, "win" => Binary.Windows, "osx" => Binary.Mac, var other => other };

    public string Processor => Runtime.Split('-')[1];

    /// <summary>
    /// The folder of the program and its libraries. On Linux it stands beside the menu entry and the icon; on a Mac it is
    /// inside the application bundle.
    /// </summary>
    public string Program => System switch
    {
        Binary.Linux => Path.Combine(Root, Name),
        Binary.Mac => Path.Combine(Bundle, "Contents", "MacOS"),
        _ => Root,
    };

    public string Executable => Path.Combine(Program, System == Binary.Windows ? $"{Name}.exe" : Name);

    /// <summary>Where the game looks for its content: beside the program, or among a bundle's resources.</summary>
    public string Content => System == Binary.Mac ? Path.Combine(Resources, "content") : Path.Combine(Program, "content");

    public string Bundle => Path.Combine(Root, $"{Name}.app");

    public string Resources => Path.Combine(Bundle, "Contents", "Resources");

    public string InfoList => Path.Combine(Bundle, "Contents", "Info.plist");

    public string MacIcon => Path.Combine(Resources, $"{Name}.icns");

    public string MenuEntry => Path.Combine(Root, $"{Name}.desktop");

    public string LinuxIcon => Path.Combine(Root, "orbling.png");

    /// <summary>The one file that a Linux user downloads: the program's folder, the menu entry and the icon.</summary>
    public string Archive => Root + ".tar.gz";
}
