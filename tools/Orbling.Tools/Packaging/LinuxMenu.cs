namespace Orbling.Tools;

/// <summary>The desktop entry that puts the game in a Linux menu, and the icon that it names.</summary>
internal static class LinuxMenu
{
    public const string IconName = "orbling";

    /// <summary>
    /// Started from the entry itself or from a link to it in the menu's folder, it finds the program beside the real
    /// file (%k). The entry's own escapes double every backslash of the quoting that the command line has.
    /// </summary>
    public const string Command = """sh -c "exec \\"\\$(dirname \\"\\$(readlink -f \\"\\$0\\")\\")/Orbling/Orbling\\"" %k""";

    public static void Write(PackageLayout layout)
    {
        File.WriteAllText(layout.MenuEntry, $"""
            [Desktop Entry]
            Type=Application
            Name={PackageLayout.Name}
            GenericName=Strategy game
            Comment=Conquer the world, one ball at a time
            Exec={Command}
            Icon={IconName}
            Terminal=false
            Categories=Game;StrategyGame;
            StartupWMClass={PackageLayout.Name}

            """);
        File.WriteAllBytes(layout.LinuxIcon, GameIcon.Png(256));
    }

    /// <summary>The keys of the entry's main group.</summary>
    public static Dictionary<string, string> Read(string entry) => File.ReadLines(entry)
        .SkipWhile(line => line.Trim() != "[Desktop Entry]").Skip(1)
        .TakeWhile(line => !line.StartsWith('['))
        .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim());
}
