using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;
using System.Text;

namespace Orbling.Tools;

/// <summary>
/// The archives that a player unpacks: each holds one folder, and keeps the right of the programs in it to run, which
/// a Mac and Linux read from the archive when they unpack it.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class Archives
{
    /// <summary>A file in an archive: its mode, its length, and its bytes or where it links to.</summary>
    internal sealed record Packed(UnixFileMode Mode, long Length, byte[]? Body = null, string? Link = null)
    {
        public string Text => Encoding.UTF8.GetString(Body ?? []);
    }

    public static void Tar(string folder, string archive)
    {
        using var packed = new GZipStream(File.Create(archive), CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, packed, includeBaseDirectory: true);
    }

    /// <summary>
    /// A zip in which each entry carries its Unix mode in the high half of its external attributes, as the zip tools of
    /// Unix systems and the Mac's own write and read them; links are stored as links.
    /// </summary>
    public static void Zip(string folder, string archive)
    {
        using var zip = new ZipArchive(File.Create(archive), ZipArchiveMode.Create);
        var top = Path.GetDirectoryName(folder)!;
        foreach (var item in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(item);
            var name = Path.GetRelativePath(top, item).Replace('\\', '/');
            var (kind, body) = info.LinkTarget is { } link ? (LinkKind, Encoding.UTF8.GetBytes(link))
                : Directory.Exists(item) ? (FolderKind, null)
                : (FileKind, (byte[]?)null);
            var entry = zip.CreateEntry(kind == FolderKind ? name + "/" : name, kind == FileKind ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
            entry.ExternalAttributes = (kind | (int)File.GetUnixFileMode(item)) << 16 | (kind == FolderKind ? 0x10 : 0);
            using var stream = entry.Open();
            if (body is not null) stream.Write(body);
            else if (kind == FileKind)
            {
                using var file = File.OpenRead(item);
                file.CopyTo(stream);
            }
        }
    }

    private const int FileKind = 0x8000, FolderKind = 0x4000, LinkKind = 0xA000;

    /// <summary>The files and links of a .tar.gz or a .zip, by their path in it, with their modes.</summary>
    public static Dictionary<string, Packed> Read(string archive)
    {
        var files = new Dictionary<string, Packed>();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries.Where(entry => !entry.FullName.EndsWith('/')))
            {
                var mode = entry.ExternalAttributes >> 16;
                files[entry.FullName] = (mode & 0xF000) == LinkKind
                    ? new Packed((UnixFileMode)(mode & 0xFFF), entry.Length, Link: new StreamReader(entry.Open()).ReadToEnd())
                    : new Packed((UnixFileMode)(mode & 0xFFF), entry.Length);
            }

            return files;
        }

        using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (reader.GetNextEntry() is { } file)
        {
            var path = file.Name.TrimStart('.', '/');
            if (file.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile) files[path] = new Packed(file.Mode, file.Length);
            else if (file.EntryType is TarEntryType.SymbolicLink) files[path] = new Packed(file.Mode, 0, Link: file.LinkName);
        }

        return files;
    }

    /// <summary>
    /// What an archive lacks of a folder, what it holds that the folder does not, the files that it holds cut short or
    /// grown, and the programs that lost their right to run: a few of each, by name.
    /// </summary>
    /// <param name="prefix">Where the folder's files are in the archive.</param>
    /// <param name="program">The program, which must be able to run whatever the folder's copy says.</param>
    public static IEnumerable<string> Compare(string archive, IReadOnlyDictionary<string, Packed> packed, string folder, string prefix, string program)
    {
        var name = Path.GetFileName(archive);
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => prefix + Path.GetRelativePath(folder, file).Replace('\\', '/'));
        var below = packed.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).ToHashSet();
        foreach (var missing in files.Keys.Except(below).Order(StringComparer.Ordinal).Take(3)) yield return $"{name} lacks {missing}.";
        foreach (var stray in packed.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Except(files.Keys).Order(StringComparer.Ordinal).Take(3)) yield return $"{name} holds {stray}, which the folder does not.";
        foreach (var (path, file) in files.Where(file => packed.ContainsKey(file.Key)).OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            if (packed[path].Link is null && packed[path].Length != new FileInfo(file).Length) yield return $"{name} holds {path} of {packed[path].Length} bytes, not {new FileInfo(file).Length}.";
            if ((file == program || File.GetUnixFileMode(file).HasFlag(UnixFileMode.UserExecute)) && !packed[path].Mode.HasFlag(UnixFileMode.UserExecute)) yield return $"{path} cannot be run once unpacked from {name}.";
        }
    }
}
