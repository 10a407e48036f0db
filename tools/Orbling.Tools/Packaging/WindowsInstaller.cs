using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Orbling.Tools;

/// <summary>
/// The Windows installer, built by NSIS for 64-bit Windows like the game: it installs for the player alone, needing no administrator, into their own
/// programs folder, with an entry in the Start menu and an uninstaller that Windows lists among the apps. The player's
/// saves are in another folder, which the uninstaller leaves alone.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class WindowsInstaller
{
    /// <summary>Where Windows keeps what its list of apps shows for a program installed by one user.</summary>
    public const string UninstallKey = @"Software\Microsoft\Windows\CurrentVersion\Uninstall\" + PackageLayout.Name;

    public const string Shortcut = $"$SMPROGRAMS\\{PackageLayout.Name}.lnk";

    /// <summary>Writes the installer's script beside the other packaging files and builds it.</summary>
    public static bool Build(PackageLayout layout, string script, string icon)
    {
        File.WriteAllText(script, Script(layout, icon), new UTF8Encoding(true));
        using var build = Process.Start("makensis", ["-V2", "-INPUTCHARSET", "UTF8", script]);
        build.WaitForExit();
        return build.ExitCode == 0;
    }

    /// <summary>
    /// The uninstaller takes away exactly the files and folders that the installer put there, one by one, so that a
    /// folder chosen by the player that held anything else keeps it.
    /// </summary>
    private static string Script(PackageLayout layout, string icon)
    {
        var files = Directory.EnumerateFiles(layout.Program, "*", SearchOption.AllDirectories).Select(file => Windows(Path.GetRelativePath(layout.Program, file))).Order(StringComparer.Ordinal).ToList();
        var folders = Directory.EnumerateDirectories(layout.Program, "*", SearchOption.AllDirectories).Select(folder => Windows(Path.GetRelativePath(layout.Program, folder))).OrderByDescending(folder => folder.Length).ToList();
        var size = Directory.EnumerateFiles(layout.Program, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / 1024;
        var version = PackageLayout.Version;
        var program = $"$INSTDIR\\{Path.GetFileName(layout.Executable)}";
        return $"""
            Target amd64-unicode
            ManifestDPIAware true
            RequestExecutionLevel user
            SetCompressor /SOLID lzma
            !include MUI2.nsh

            Name "{PackageLayout.Name}"
            OutFile "{layout.Installer}"
            InstallDir "$LOCALAPPDATA\Programs\{PackageLayout.Name}"
            InstallDirRegKey HKCU "{UninstallKey}" "InstallLocation"
            VIProductVersion "{version}.0"
            VIAddVersionKey "ProductName" "{PackageLayout.Name}"
            VIAddVersionKey "FileDescription" "{PackageLayout.Name} installer"
            VIAddVersionKey "FileVersion" "{version}"
            VIAddVersionKey "ProductVersion" "{version}"
            VIAddVersionKey "LegalCopyright" "The {PackageLayout.Name} developers"

            !define MUI_ICON "{icon}"
            !define MUI_UNICON "{icon}"
            !define MUI_FINISHPAGE_RUN "{program}"
            !insertmacro MUI_PAGE_DIRECTORY
            !insertmacro MUI_PAGE_INSTFILES
            !insertmacro MUI_PAGE_FINISH
            !insertmacro MUI_UNPAGE_CONFIRM
            !insertmacro MUI_UNPAGE_INSTFILES
            !insertmacro MUI_LANGUAGE "English"

            Section
              SetShellVarContext current
              SetOutPath "$INSTDIR"
              File /r "{layout.Program}/*"
              WriteUninstaller "$INSTDIR\Uninstall.exe"
              CreateShortcut "{Shortcut}" "{program}"
              WriteRegStr HKCU "{UninstallKey}" "DisplayName" "{PackageLayout.Name}"
              WriteRegStr HKCU "{UninstallKey}" "DisplayVersion" "{version}"
              WriteRegStr HKCU "{UninstallKey}" "Publisher" "The {PackageLayout.Name} developers"
              WriteRegStr HKCU "{UninstallKey}" "DisplayIcon" "{program}"
              WriteRegStr HKCU "{UninstallKey}" "InstallLocation" "$INSTDIR"
              WriteRegStr HKCU "{UninstallKey}" "UninstallString" '"$INSTDIR\Uninstall.exe"'
              WriteRegStr HKCU "{UninstallKey}" "QuietUninstallString" '"$INSTDIR\Uninstall.exe" /S'
              WriteRegDWORD HKCU "{UninstallKey}" "EstimatedSize" {size}
              WriteRegDWORD HKCU "{UninstallKey}" "NoModify" 1
              WriteRegDWORD HKCU "{UninstallKey}" "NoRepair" 1
            SectionEnd

            Section "Uninstall"
              SetShellVarContext current
              ClearErrors
              Delete "{program}"
              IfErrors 0 +3
                MessageBox MB_ICONSTOP|MB_OK "{PackageLayout.Name} is still running. Close it, then uninstall it again." /SD IDOK
                Abort
              Delete "{Shortcut}"
            {string.Concat(files.Select(file => $"  Delete \"$INSTDIR\\{file}\"\n"))}{string.Concat(folders.Select(folder => $"  RMDir \"$INSTDIR\\{folder}\"\n"))}  Delete "$INSTDIR\Uninstall.exe"
              RMDir "$INSTDIR"
              DeleteRegKey HKCU "{UninstallKey}"
            SectionEnd

            """;
    }

    /// <summary>The files that the installer holds, below the folder that it installs to, with their lengths, as 7-Zip lists them.</summary>
    public static Dictionary<string, long> Listing(string installer)
    {
        var sevenZip = new[] { "7zz", "7z" }.FirstOrDefault(OnPath) ?? throw new InvalidOperationException("7-Zip (Debian's 7zip) is needed to read it");
        using var list = Process.Start(new ProcessStartInfo(sevenZip, ["l", "-slt", "-ba", installer]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = list.StandardOutput.ReadToEnd();
        list.WaitForExit();
        if (list.ExitCode != 0) throw new InvalidDataException("cannot be read as an installer");
        var entries = output.Split("\n\n", StringSplitOptions.RemoveEmptyEntries).Select(block => block.Split('\n').Select(line => line.Split(" = ", 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1].Trim()));
        return entries.Where(entry => entry.GetValueOrDefault("Folder") != "+" && entry.ContainsKey("Path"))
            .ToDictionary(entry => entry["Path"].Replace('\\', '/'), entry => long.TryParse(entry.GetValueOrDefault("Size"), out var size) ? size : -1);
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));

    private static string Windows(string path) => path.Replace('/', '\\');
}
