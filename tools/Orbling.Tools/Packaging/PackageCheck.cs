/*
 * Checks a built package and its downloads against what the target system and the game need, and
 * gathers the faults as sentences. Problems is the way in: it reads the binaries once, then runs
 * the checks that suit the layout's system, handing each the layout and, for the Mac bundle, the
 * binaries too. Many of these checks are lazy iterators, so their work and their exceptions come
 * only when the caller enumerates them. Nothing is kept between calls, and the package itself is
 * only read; the one thing written is a temporary copy for the outside validators.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.Versioning;
using System.Text.Json;
using System.Text;
using System.Xml.Linq;
using System.Xml;

namespace Orbling.Tools;

/// <summary>
/// Reads a package as its system would: the headers of its programs and libraries, the files that they need beside
/// them, the content as the game reads it, the bundle's description, the menu entry, and each download from its bytes.
/// It trusts nothing that the build says of itself.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class PackageCheck
{
    /// <summary>The sides that a Windows icon must have, for lists and title bars up to Explorer's large tiles.</summary>
    private static readonly int[] WindowsSides = [16, 24, 32, 48, 256];

    /// <summary>The sides that a Mac icon must have, up to the retina one of the largest.</summary>
    private static readonly int[] MacSides = [16, 32, 128, 256, 512, 1024];

    /// <summary>The game's own assemblies, which no description of its dependencies is trusted to list.</summary>
    private static readonly string[] GameAssemblies = [PackageLayout.Name, "Orbling.Engine", "Orbling.Game", "Orbling.ScoreServer"];

    /// <summary>The one identity that Windows gives Windows 10 and 11, the systems that the runtime supports.</summary>
    private const string WindowsTen = "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}";

    /// <summary>What is wrong with the package, each in a sentence that names the file; nothing when it is whole.</summary>
    public static List<string> Problems(PackageLayout layout)
    {
        // A missing folder is reported alone, since the enumeration below would throw on it.
        if (!Directory.Exists(layout.Root)) return [$"There is no package in {layout.Root}."];
        var problems = new List<string>();
        // OfType drops the nulls that Binary.Read gives for other files. The list is made at once
        // because it is walked again below, and by BundleProblems.
        var binaries = Directory.EnumerateFiles(layout.Root, "*", SearchOption.AllDirectories).Select(Binary.Read).OfType<Binary>().ToList();
        foreach (var binary in binaries)
        {
            var name = Name(layout, binary.Path);
            // The processor is looked at only when the system is right, so a file for another
            // system gives one sentence here and not two. A binary may hold code for several
            // processors; it is enough that one of them is the package's.
            if (binary.System is not Binary.AnySystem && binary.System != layout.System) problems.Add($"{name} is for {binary.System}, not {layout.System}.");
            else if (!binary.Processors.Contains(layout.Processor) && !binary.Processors.Contains(Binary.AnyProcessor)) problems.Add($"{name} is for {string.Join(" and ", binary.Processors)}, not {layout.Processor}.");
            // This stands outside the chain above, so an unsigned library is reported even when it
            // is also for the wrong system or processor.
            if (binary.IsMach && layout.Processor == Binary.Arm64 && !binary.IsSigned) problems.Add($"{name} is not signed, and an Apple processor runs no code without a signature.");
        }

        problems.AddRange(Missing(layout));
        // The paths are compared as text, so layout.Executable has to be spelled as the
        // enumeration of layout.Root spells it.
        var program = binaries.Find(binary => binary.Path == layout.Executable);
        var programName = Name(layout, layout.Executable);
        // The pattern also fails on null, so a program that is absent or not a binary ends here,
        // and the file mode is read only from a file that exists. Windows has no such mode to
        // read.
        if (program is not { IsProgram: true }) problems.Add($"{programName} is not a program.");
        else if (layout.System != Binary.Windows && !File.GetUnixFileMode(layout.Executable).HasFlag(UnixFileMode.UserExecute)) problems.Add($"{programName} cannot be run: it has no right to run.");
        if (layout.System == Binary.Windows && program is { IsProgram: true })
        {
            if (program.Subsystem != "GUI") problems.Add($"{programName} opens a console: its subsystem is {program.Subsystem}.");
            // Except looks one way: further sizes do no harm, but a program with 16, 32, 48 and
            // 256 is reported because 24 is missing.
            if (WindowsSides.Except(program.IconSides).Any()) problems.Add($"{programName} carries icons of {Sides(program.IconSides)} pixels, not of {Sides(WindowsSides)}.");
            problems.AddRange(ManifestProblems(programName, program.Manifest));
        }

        // The game's own search, started from the program's folder, has to arrive at exactly the
        // folder that the layout names. The files are read only if it does and the folder exists,
        // as enumerating a missing one would throw.
        if (Content.Locate(layout.Program) != layout.Content || !Directory.Exists(layout.Content)) problems.Add($"The game would not find its content in {Name(layout, layout.Content)}.");
        else problems.AddRange(ContentProblems(layout));
        if (layout.System == Binary.Mac) problems.AddRange(BundleProblems(layout, binaries));
        if (layout.System == Binary.Linux) problems.AddRange(MenuProblems(layout));
        problems.AddRange(DownloadProblems(layout));
        return problems;
    }

    /// <summary>
    /// Forward slashes make the sentences the same for every package, whatever separator the path
    /// came with.
    /// </summary>
    private static string Name(PackageLayout layout, string file) => Path.GetRelativePath(layout.Root, file).Replace('\\', '/');

    /// <summary>
    /// What the program needs beside it to start: the runtime's host (the program, the resolver and the policy that it
    /// loads, the runtime, its compiler and its core library, and the two descriptions that they read), the game's own
    /// assemblies, the native libraries that the game loads, and every file that the description of its dependencies
    /// names for the runtime to load from there, but for the debuggers' symbols, which are left out of a package.
    /// </summary>
    private static List<string> Missing(PackageLayout layout)
    {
        // The parts that differ by system: hostfxr becomes hostfxr.dll on Windows, libhostfxr.so
        // on Linux and libhostfxr.dylib on the Mac, which is the last case.
        var (before, after) = layout.System switch { Binary.Windows => ("", ".dll"), Binary.Linux => ("lib", ".so"), _ => ("lib", ".dylib") };
        var needed = new List<string> { Path.GetFileName(layout.Executable), $"{PackageLayout.Name}.deps.json", $"{PackageLayout.Name}.runtimeconfig.json", "System.Private.CoreLib.dll" };
        needed.AddRange(new[] { "hostfxr", "hostpolicy", "coreclr", "clrjit" }.Select(host => before + host + after));
        needed.AddRange(GameAssemblies.Select(assembly => assembly + ".dll"));
        // The native libraries do not share one naming rule. SDL3 and e_sqlite3 take "lib" only
        // away from Windows, while the Skia and HarfBuzz libraries have it in their names
        // everywhere, so `before` must not be put in front of those.
        needed.AddRange(new[] { layout.System == Binary.Windows ? "SDL3" : "libSDL3", "libSkiaSharp", "libHarfBuzzSharp", before + "e_sqlite3" }.Select(native => native + after));
        // The files are looked for directly in the program's folder, not in folders below it.
        var problems = needed.Where(file => !File.Exists(Path.Combine(layout.Program, file))).Select(file => $"{Name(layout, Path.Combine(layout.Program, file))} is missing, and the game does not start without it.").ToList();

        var dependencies = Path.Combine(layout.Program, $"{PackageLayout.Name}.deps.json");
        if (File.Exists(dependencies))
        {
            try
            {
                // Leaving out `needed` keeps a file from being reported twice. Nothing has been
                // parsed yet at this point: Dependencies is lazy and runs inside AddRange below,
                // so that call has to stay within the try for a JsonException to be caught.
                var named = Dependencies(File.ReadAllText(dependencies)).Except(needed).Where(file => !File.Exists(Path.Combine(layout.Program, file)));
                // Five names are enough to show what went wrong; a build that lost its libraries
                // would otherwise list them by the dozen.
                problems.AddRange(named.Take(5).Select(file => $"{Name(layout, Path.Combine(layout.Program, file))} is missing, which {Path.GetFileName(dependencies)} names."));
            }
            catch (JsonException error)
            {
                problems.Add($"{Name(layout, dependencies)} cannot be read: {error.Message}");
            }
        }

        var assembly = Path.Combine(layout.Program, $"{PackageLayout.Name}.dll");
        // `is var version` matches null too, so an assembly without a readable version is reported
        // as "none". A missing assembly is passed over here, because the list of needed files has
        // already named it.
        if (File.Exists(assembly) && AssemblyVersion(assembly) is var version && version != PackageLayout.Version) problems.Add($"{Name(layout, assembly)} is of version {version ?? "none"}, not {PackageLayout.Version}.");
        return problems;
    }

    /// <summary>The files that a description of dependencies names for the system: the managed and the native ones.</summary>
    private static IEnumerable<string> Dependencies(string description)
    {
        // The document stays open while the caller enumerates, and is disposed when the
        // enumeration ends or is given up.
        using var document = JsonDocument.Parse(description);
        // A target with a slash in its name, such as a framework followed by /linux-x64, is the
        // one for a particular system. The target without it is passed over.
        foreach (var target in document.RootElement.GetProperty("targets").EnumerateObject().Where(target => target.Name.Contains('/')))
        {
            foreach (var library in target.Value.EnumerateObject())
            {
                foreach (var kind in new[] { "runtime", "native" })
                {
                    // A library may have either section, both or neither.
                    if (!library.Value.TryGetProperty(kind, out var files)) continue;
                    // The description gives paths as they are inside a library's own package, but
                    // the files lie side by side in the program's folder, so only the last part
                    // counts: runtimes/linux-x64/native/libx.so is looked for as libx.so.
                    foreach (var file in files.EnumerateObject().Where(file => !file.Name.EndsWith(".pdb", StringComparison.Ordinal))) yield return Path.GetFileName(file.Name);
                }
            }
        }
    }

    private static string? AssemblyVersion(string assembly)
    {
        try
        {
            return AssemblyName.GetAssemblyName(assembly).Version?.ToString(3);
        }
        catch (BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>What Windows reads before it runs the program: who it is, the systems that it knows, and that it draws for each display's density.</summary>
    private static IEnumerable<string> ManifestProblems(string program, string? manifest)
    {
        // C# allows no yield return inside a try that has a catch, so the outcome is kept in
        // `root` and reported after the try.
        XElement? root = null;
        try
        {
            root = manifest is null ? null : XElement.Parse(manifest);
        }
        catch (XmlException)
        {
        }

        // An absent manifest and a malformed one end alike, and the values below are not asked
        // for, since they all come from the root.
        if (root is null)
        {
            yield return $"{program} carries no manifest that can be read.";
            yield break;
        }

        // Elements are found by local name because a manifest mixes several XML namespaces. The
        // first one in document order is taken.
        string? Value(string name) => root.Descendants().FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim();
        // Only the root's direct children are searched: a dependency named in a manifest has an
        // assemblyIdentity of its own further down, which must not be taken for the program's.
        var identity = root.Elements().FirstOrDefault(element => element.Name.LocalName == "assemblyIdentity");
        // Windows writes a version in four parts, so 1.4.0 is expected as 1.4.0.0. dpiAwareness
        // may be a list in order of preference, and its first entry is the one compared:
        // "PerMonitorV2, PerMonitor" passes.
        var expected = new (string What, string? Given, string Right)[]
        {
            ("name", identity?.Attribute("name")?.Value, PackageLayout.Name),
            ("version", identity?.Attribute("version")?.Value, PackageLayout.Version + ".0"),
            ("supported system", root.Descendants().FirstOrDefault(element => element.Name.LocalName == "supportedOS")?.Attribute("Id")?.Value, WindowsTen),
            ("DPI awareness", Value("dpiAwareness")?.Split(',')[0].Trim(), "PerMonitorV2"),
            ("DPI awareness of older systems", Value("dpiAware"), "true/pm"),
        };
        foreach (var (what, given, right) in expected)
        {
            // Case is ignored, so an identifier in capitals still matches. A value that is not
            // there is null, which equals none of the expected ones, and is reported as "nothing".
            if (!string.Equals(given, right, StringComparison.OrdinalIgnoreCase)) yield return $"{program}'s manifest gives its {what} as {given ?? "nothing"}, not {right}.";
        }
    }

    /// <summary>
    /// Every content file, read as the game reads it: the tables with the game's own JSON options, the drawings as XML,
    /// and the text tables as UTF-8 that ends its last line.
    /// </summary>
    private static IEnumerable<string> ContentProblems(PackageLayout layout)
    {
        // Comments and trailing commas are allowed here exactly as far as the game's own options
        // allow them, so a change to Content.Json carries over to this check.
        var json = new JsonDocumentOptions { AllowTrailingCommas = Content.Json.AllowTrailingCommas, CommentHandling = Content.Json.ReadCommentHandling };
        // The usual UTF-8 decoder quietly puts a replacement character for bad bytes; this one
        // throws a DecoderFallbackException, which is caught below.
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        // Ordinal order keeps the sentences in the same order from one machine to the next.
        foreach (var file in Directory.EnumerateFiles(layout.Content, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(layout.Content, file).Replace('\\', '/');
            string? problem;
            try
            {
                var text = strict.GetString(File.ReadAllBytes(file));
                // The extension is compared with its case. In the last arm an empty file passes,
                // "a\nb" is reported and "a\nb\n" passes.
                problem = Path.GetExtension(file) switch
                {
                    ".json" => Parse(() => JsonDocument.Parse(text, json).Dispose()),
                    ".svg" => Parse(() => XDocument.Parse(text)),
                    _ => text.Length > 0 && !text.EndsWith('\n') ? "it ends in the middle of a line" : null,
                };
            }
            catch (JsonException error)
            {
                // The message is taken to begin with the file's name, which the sentence below
                // gives already, so that much is cut off by its length: for maps/a.json the 21
                // characters of "content/maps/a.json: ". A change to how ContentException.Of
                // begins its message has to be made here too.
                problem = ContentException.Of(name, error).Message[$"content/{name}: ".Length..];
            }
            catch (Exception error) when (error is XmlException or DecoderFallbackException or IOException)
            {
                problem = error.Message;
            }

            // One unreadable file does not stop the loop; the next is still read.
            if (problem is not null) yield return $"{Name(layout, file)} cannot be read: {problem}";
        }

        // Gives a reading that returns nothing the type that the switch needs. It returns null
        // when the reading succeeds; a failure leaves as an exception for the catches above.
        static string? Parse(Action read)
        {
            read();
            return null;
        }
    }

    private static IEnumerable<string> BundleProblems(PackageLayout layout, List<Binary> binaries)
    {
        // MacBundle.Read would throw on a missing file, and without the entries there is nothing
        // further to compare.
        if (!File.Exists(layout.InfoList))
        {
            yield return "The bundle has no Info.plist.";
            yield break;
        }

        var info = MacBundle.Read(layout.InfoList);
        string? Entry(string key) => info.GetValueOrDefault(key);
        var version = PackageLayout.Version;
        // The bundle loads only where its most demanding library does, so the highest minimum
        // counts: 11.0 and 12.0 give 12.0. Max skips binaries that state none, and gives null if
        // none of them does.
        var oldest = binaries.Max(binary => binary.OldestSystem);
        // Each test gets null for a key that is absent, and has to answer false to it. The
        // identifier needs two or more parts with none empty: org.orbling.game passes, "game" and
        // "org..game" do not. The minimum system may be higher than the libraries need, but not
        // lower, and "12" alone fails because a Version needs two parts. The icon may be named
        // with or without .icns.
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

        // A missing icon counts as one without pictures, so the sentence below covers both.
        var sides = File.Exists(layout.MacIcon) ? MacIconSides(File.ReadAllBytes(layout.MacIcon)) : [];
        if (MacSides.Except(sides).Any()) yield return $"{Path.GetFileName(layout.MacIcon)} holds pictures of {Sides(sides)} pixels, not of {Sides(MacSides)}.";
    }

    /// <summary>The icons and the script with which the archive's user puts the game in the menu.</summary>
    private static IEnumerable<string> MenuProblems(PackageLayout layout)
    {
        foreach (var side in LinuxMenu.IconSides)
        {
            var icon = Path.Combine(layout.LinuxIcons, LinuxMenu.IconPath(side));
            // PngSide gives null for a missing file and for one that is not a square PNG, and null
            // differs from every side, so one sentence serves for these and for a wrong size.
            if (PngSide(icon) != side) yield return $"{Name(layout, icon)} is not a PNG of {side} pixels.";
        }

        if (!File.Exists(layout.MenuScript)) yield return $"There is no {Name(layout, layout.MenuScript)}.";
        else if (!File.GetUnixFileMode(layout.MenuScript).HasFlag(UnixFileMode.UserExecute)) yield return $"{Name(layout, layout.MenuScript)} cannot be run: it has no right to run.";
    }

    /// <summary>Each download, read back from its bytes: it holds the package's folder, with the programs' right to run.</summary>
    private static IEnumerable<string> DownloadProblems(PackageLayout layout)
    {
        foreach (var download in layout.Files)
        {
            if (!File.Exists(download))
            {
                yield return $"There is no {Path.GetFileName(download)}.";
                continue;
            }

            List<string> problems;
            try
            {
                // The spreads into lists run the lazy checks here, inside the try. Handing the
                // iterators on would let their exceptions out in the loop below, where nothing
                // catches them.
                problems = download == layout.DebianPackage ? [.. DebianProblems(layout)]
                    : download == layout.Installer ? [.. InstallerProblems(layout)]
                    : [.. Archives.Compare(download, Archives.Read(download), layout.Top, Path.GetFileName(layout.Top) + "/", layout.System == Binary.Windows ? "" : layout.Executable)];
            }
            catch (Exception error) when (error is InvalidDataException or IOException or InvalidOperationException or FormatException)
            {
                // This replaces whatever had been found in the download before it failed, and the
                // loop goes on to the next one.
                problems = [$"{Path.GetFileName(download)} cannot be read: {error.Message}."];
            }

            foreach (var problem in problems) yield return problem;
        }
    }

    /// <summary>The .deb: its description of itself, the program under /opt with a command on the path, the menu entry, the icons and the AppStream metadata.</summary>
    private static IEnumerable<string> DebianProblems(PackageLayout layout)
    {
        var name = Path.GetFileName(layout.DebianPackage);
        var (control, data) = DebianPackage.Read(layout.DebianPackage);
        var fields = DebianPackage.Control(control.GetValueOrDefault("control")?.Text ?? "");
        // Reduces the field to bare package names, with alternatives counted alike: "libc6 (>=
        // 2.34), libicu72 | libicu70" gives libc6, libicu72 and libicu70.
        var depends = (fields.GetValueOrDefault("Depends") ?? "").Split(',', '|').Select(package => package.Trim().Split(' ')[0]).ToHashSet();
        foreach (var (key, right) in new[] { ("Package", DebianPackage.Name), ("Version", PackageLayout.Version), ("Architecture", layout.DebianProcessor) })
        {
            if (fields.GetValueOrDefault(key) != right) yield return $"{name} gives its {key} as {fields.GetValueOrDefault(key) ?? "nothing"}, not {right}.";
        }

        // Debian puts ICU's version into the package's name, so the beginning is compared.
        if (!depends.Any(package => package.StartsWith("libicu", StringComparison.Ordinal))) yield return $"{name} does not depend on ICU, without which the game stops before its window.";

        // Paths inside the package have no leading slash. The closing one keeps out a neighbouring
        // folder whose name merely begins the same way.
        var folder = DebianPackage.Folder.TrimStart('/') + "/";
        var program = data.Where(file => file.Key.StartsWith(folder, StringComparison.Ordinal)).ToDictionary();
        // The script and the icons beside the program serve those who unpack the archive. The
        // Debian package installs its icons in the system's folders, where they are checked below,
        // so neither is expected here.
        var expected = Directory.EnumerateFiles(layout.Program, "*", SearchOption.AllDirectories)
            .Where(file => file != layout.MenuScript && !file.StartsWith(layout.LinuxIcons + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToDictionary(file => folder + Path.GetRelativePath(layout.Program, file).Replace('\\', '/'));
        foreach (var missing in expected.Keys.Except(program.Keys).Order(StringComparer.Ordinal).Take(3)) yield return $"{name} lacks {missing}.";
        // Files that are absent were reported above, so this looks at those on both sides,
        // comparing their lengths and their right to run.
        foreach (var (path, file) in expected.Where(file => program.ContainsKey(file.Key)).OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            if (program[path].Length != new FileInfo(file).Length) yield return $"{name} holds {path} of {program[path].Length} bytes, not {new FileInfo(file).Length}.";
            // Installed files belong to root, so the player comes under "other": a right to run
            // that only the owner has would not be enough.
            if (File.GetUnixFileMode(file).HasFlag(UnixFileMode.UserExecute) && !program[path].Mode.HasFlag(UnixFileMode.OtherExecute)) yield return $"{path} cannot be run once installed from {name}.";
        }

        var command = DebianPackage.Command.TrimStart('/');
        var target = $"{DebianPackage.Folder}/{PackageLayout.Name}";
        // The command has to be a symbolic link whose target is the program's full path. A missing
        // command, or a plain file in its place, has no link that matches.
        if (data.GetValueOrDefault(command)?.Link != target) yield return $"{name} has no command {DebianPackage.Command} that starts {target}.";

        var entryPath = "usr/share/applications/" + LinuxMenu.EntryFile;
        // A missing entry is read as empty text, so each key below is then reported as "nothing".
        var entry = LinuxMenu.Read(data.GetValueOrDefault(entryPath)?.Text ?? "");
        foreach (var (key, value) in new[] { ("Type", "Application"), ("Name", PackageLayout.Name), ("Exec", DebianPackage.Name), ("Icon", LinuxMenu.IconName) })
        {
            if (entry.GetValueOrDefault(key) != value) yield return $"{entryPath} in {name} gives {key} as {entry.GetValueOrDefault(key) ?? "nothing"}, not {value}.";
        }

        // The list is split at its semicolons so that a whole name is matched: "StrategyGame;"
        // alone does not count as Game.
        if (!(entry.GetValueOrDefault("Categories")?.Split(';').Contains("Game") ?? false)) yield return $"{entryPath} in {name} does not list the game among the games.";
        foreach (var side in LinuxMenu.IconSides)
        {
            var icon = "usr/share/icons/" + LinuxMenu.IconPath(side).Replace('\\', '/');
            if (PngSide(data.GetValueOrDefault(icon)?.Body ?? []) != side) yield return $"{name} lacks {icon}, a PNG of {side} pixels.";
        }

        // The platform's own judges of the entry and of the metadata, where the machine has them.
        foreach (var (path, judge, arguments) in new[] { (entryPath, "desktop-file-validate", Array.Empty<string>()), (DebianPackage.Metainfo, "appstreamcli", ["validate", "--no-net"]) })
        {
            if (!data.TryGetValue(path, out var file))
            {
                yield return $"{name} lacks {path}.";
                continue;
            }

            if (Judge(judge, arguments, Path.GetFileName(path), file.Body ?? []) is { } verdict) yield return $"{path} in {name} is refused by {judge}: {verdict}";
        }
    }

    /// <summary>What a program of the system says is wrong with a file, or null when it finds nothing or is not there.</summary>
    private static string? Judge(string judge, string[] arguments, string fileName, byte[] body)
    {
        // A machine without the validator gets the same null as a file that passed, so the check
        // can find less on one machine than on another.
        if (!WindowsInstaller.OnPath(judge)) return null;
        var folder = Directory.CreateTempSubdirectory("orbling-judged-").FullName;
        try
        {
            // The file keeps its own name, since a validator may go by the extension.
            var file = Path.Combine(folder, fileName);
            File.WriteAllBytes(file, body);
            using var run = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(judge, [.. arguments, file]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            // One stream is read in the background while the other is read to its end. Taken one
            // after the other, the program could fill the pipe that nobody reads and wait for
            // ever.
            var said = run.StandardOutput.ReadToEndAsync();
            var complaint = run.StandardError.ReadToEnd();
            run.WaitForExit();
            var verdict = string.Join(" ", (said.Result + complaint).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            // desktop-file-validate can print warnings and still exit with zero, so anything it
            // says counts. For the other validator the exit code alone decides, and its output
            // only explains it.
            return run.ExitCode != 0 || (judge == "desktop-file-validate" && verdict.Length > 0) ? verdict : null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The installer: a windowed program that asks for no administrator, and holds every file of the Windows folder.</summary>
    private static IEnumerable<string> InstallerProblems(PackageLayout layout)
    {
        var name = Path.GetFileName(layout.Installer);
        var installer = Binary.Read(layout.Installer);
        if (installer is not { IsProgram: true, System: Binary.Windows, Subsystem: "GUI" }) yield return $"{name} is not a windowed Windows program.";
        // The level stays null without a manifest or without the element, and is then reported as
        // not said.
        var level = installer?.Manifest is { } manifest ? XElement.Parse(manifest).Descendants().FirstOrDefault(element => element.Name.LocalName == "requestedExecutionLevel")?.Attribute("level")?.Value : null;
        if (level != "asInvoker") yield return $"{name} asks to run as {level ?? "nothing that it says"}, not as the player (asInvoker), so it would need an administrator.";

        var held = WindowsInstaller.Listing(layout.Installer);
        // The keys have to take the form of the installer's listing, relative and with forward
        // slashes, for the two to be compared.
        var files = Directory.EnumerateFiles(layout.Program, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetRelativePath(layout.Program, file).Replace('\\', '/'), file => new FileInfo(file).Length);
        foreach (var missing in files.Keys.Except(held.Keys).Order(StringComparer.Ordinal).Take(3)) yield return $"{name} lacks {missing}.";
        // Only files that the installer does hold are compared by size, so a missing one is not
        // reported twice. Like the list above, this stops at three.
        foreach (var (path, length) in files.Where(file => held.TryGetValue(file.Key, out var size) && size != file.Value).OrderBy(file => file.Key, StringComparer.Ordinal).Take(3)) yield return $"{name} holds {path} of {held[path]} bytes, not {length}.";
    }

    /// <summary>The sides of the pictures in an .icns, by the type of each.</summary>
    private static List<int> MacIconSides(byte[] icon)
    {
        var sides = new List<int>();
        // An .icns starts with its four-letter mark and its whole length, big-endian. A file cut
        // short disagrees with that length and counts as holding no pictures.
        if (icon.Length < 8 || !icon.AsSpan(0, 4).SequenceEqual("icns"u8) || BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)) != icon.Length) return sides;
        for (var at = 8; at + 8 <= icon.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
            // An entry's length includes its own eight-byte header: one at 8 with length 1000 has
            // its picture from 16 to 1008, where the next entry starts. A length of zero would
            // leave `at` where it is and repeat the same entry for ever.
            if (length < 8 || at + length > icon.Length) break;
            // The side comes from the picture's own header, so entries that are not square PNGs
            // add nothing to the list.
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

    /// <summary>
    /// For 32, 16 and 16 this gives "16, 32"; an empty list gives "no", so that the sentence reads
    /// "of no pixels".
    /// </summary>
    private static string Sides(IEnumerable<int> sides) => sides.Any() ? string.Join(", ", sides.Distinct().Order()) : "no";
}
