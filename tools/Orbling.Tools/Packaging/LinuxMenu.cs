using System.Runtime.Versioning;

namespace Orbling.Tools;

/// <summary>
/// The desktop entry that puts the game in a Linux menu, and the icons that it names, in the icon theme's own layout.
/// The Debian package installs them where the system's own programs have theirs; the archive carries a script that
/// writes them into the user's folders, with the program's own place in the command.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class LinuxMenu
{
    public const string IconName = "orbling";

    /// <summary>The entry's file name, which launchers know it by, and which the AppStream metadata names.</summary>
    public const string EntryFile = MacBundle.Identifier + ".desktop";

    /// <summary>The sizes that the theme's folders and the menus of the common desktops use.</summary>
    public static readonly int[] IconSides = [16, 22, 24, 32, 48, 64, 128, 256];

    public static string IconPath(int side) => Path.Combine("hicolor", $"{side}x{side}", "apps", IconName + ".png");

    /// <param name="command">The Exec line: a command on the path, or a program's absolute path as the entry quotes it.</param>
    public static string Entry(string command) => $"""
        [Desktop Entry]
        Type=Application
        Name={PackageLayout.Name}
        GenericName=Strategy game
        Comment=Conquer the world, one ball at a time
        Exec={command}
        Icon={IconName}
        Terminal=false
        Categories=Game;StrategyGame;
        Keywords=war;conquest;countries;
        StartupWMClass={PackageLayout.Name}

        """;

    /// <summary>Writes the icons below <paramref name="folder"/> as the theme lays them out.</summary>
    public static void WriteIcons(string folder)
    {
        foreach (var side in IconSides)
        {
            var file = Path.Combine(folder, IconPath(side));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, GameIcon.Png(side));
        }
    }

    /// <summary>
    /// The archive's way into the menu. The entry quotes the program's path, with a backslash before each quote, backquote,
    /// dollar and backslash, and then doubles each backslash as the entry's own strings do; a per cent sign is doubled.
    /// </summary>
    public static void WriteScript(PackageLayout layout)
    {
        var entry = Entry("\"$command\"").TrimEnd('\n');
        File.WriteAllText(layout.MenuScript, $$"""
            #!/bin/sh
            # Puts {{PackageLayout.Name}} in this user's menu, started from this folder; "add-to-menu --remove" takes it out again.
            set -eu
            here=$(cd "$(dirname "$0")" && pwd -P)
            data=${XDG_DATA_HOME:-$HOME/.local/share}
            entry=$data/applications/{{EntryFile}}
            if [ "${1:-}" = --remove ]; then
              rm -f "$entry"
              for icon in "$here"/icons/hicolor/*/apps/{{IconName}}.png; do rm -f "$data/icons/hicolor/${icon#"$here/icons/hicolor/"}"; done
              echo "{{PackageLayout.Name}} is no longer in the menu."
              exit 0
            fi

            command=$(printf '%s' "$here/{{PackageLayout.Name}}" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
            for icon in "$here"/icons/hicolor/*/apps/{{IconName}}.png; do
              target=$data/icons/hicolor/${icon#"$here/icons/hicolor/"}
              mkdir -p "$(dirname "$target")"
              cp "$icon" "$target"
            done
            mkdir -p "$data/applications"
            cat >"$entry" <<END
            {{entry}}
            END
            if command -v update-desktop-database >/dev/null; then update-desktop-database -q "$data/applications" || true; fi
            echo "{{PackageLayout.Name}} is in the menu: $entry"

            """);
        File.SetUnixFileMode(layout.MenuScript, File.GetUnixFileMode(layout.MenuScript) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }

    /// <summary>The keys of the entry's main group.</summary>
    public static Dictionary<string, string> Read(string entry) => entry.Split('\n')
        .SkipWhile(line => line.Trim() != "[Desktop Entry]").Skip(1)
        .TakeWhile(line => !line.StartsWith('['))
        .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim());
}
