using System.Buffers.Binary;
using System.Text;

namespace Orbling.Tools;

/// <summary>
/// What the header of a program or a library says of the system and the processor that it is for, read from the file
/// itself. Knows the three formats of the systems that the game is packaged for; any other file is not a binary.
/// </summary>
internal sealed record Binary(string Path, string System, IReadOnlyList<string> Processors)
{
    public const string Linux = "linux", Windows = "windows", Mac = "macos", AnySystem = "any";
    public const string X64 = "x64", Arm64 = "arm64", X86 = "x86", Arm = "arm", AnyProcessor = "any";

    public bool IsProgram { get; init; }

    /// <summary>Whether the file is of the Mac's own format, rather than managed code compiled for the Mac.</summary>
    public bool IsMach { get; init; }

    /// <summary>A Windows program's subsystem: "GUI" opens no console, "console" does.</summary>
    public string? Subsystem { get; init; }

    /// <summary>The sides of the icons that a Windows program carries; 256 is the largest that the format knows.</summary>
    public IReadOnlyList<int> IconSides { get; init; } = [];

    /// <summary>The manifest that a Windows program carries, which Windows reads before it runs it.</summary>
    public string? Manifest { get; init; }

    /// <summary>A Mac binary whose every slice carries a code signature, which an Apple processor will not run without.</summary>
    public bool IsSigned { get; init; }

    /// <summary>The oldest Mac system that the binary loads on.</summary>
    public Version? OldestSystem { get; init; }

    /// <summary>The binary that the file is, or null when it is none.</summary>
    public static Binary? Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> start = stackalloc byte[8];
        if (file.Read(start) < 8) return null;
        if (start[..4].SequenceEqual("\u007fELF"u8)) return Elf(path, Slurp(file, 64));
        if (start[..2].SequenceEqual("MZ"u8)) return PortableExecutable(path, Slurp(file, 1 << 16));
        return BinaryPrimitives.ReadUInt32LittleEndian(start) switch
        {
            ThinMach => Mach(path, [Slice(Slurp(file, 1 << 16), 0)]),
            FatMach => MachSlices(path, file),
            _ => null,
        };
    }

    private static byte[] Slurp(FileStream file, int most)
    {
        var bytes = new byte[Math.Min(file.Length, most)];
        file.Position = 0;
        file.ReadExactly(bytes);
        return bytes;
    }

    private static Binary Elf(string path, byte[] header)
    {
        // The machine is at the same place in 32- and 64-bit files; the byte order is given by the sixth byte.
        var machine = header[5] == 2 ? BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(18)) : BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(18));
        var type = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(16));
        var processor = machine switch { 0x3E => X64, 0xB7 => Arm64, 0x03 => X86, 0x28 => Arm, _ => $"machine {machine:x}" };

        // A position-independent program is typed as a shared library; it is told apart by asking for an interpreter.
        return new Binary(path, Linux, [processor]) { IsProgram = type == 2 || (type == 3 && HasInterpreter(header, path)) };
    }

    private static bool HasInterpreter(byte[] header, string path)
    {
        if (header[4] != 2) return false;
        var (table, size, count) = (BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(32)), BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(54)), BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(56)));
        using var file = File.OpenRead(path);
        var entries = new byte[size * count];
        file.Position = table;
        file.ReadExactly(entries);
        return Enumerable.Range(0, count).Any(i => BinaryPrimitives.ReadUInt32LittleEndian(entries.AsSpan(i * size)) == 3);
    }

    private static Binary? PortableExecutable(string path, byte[] image)
    {
        var pe = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(0x3C));
        if (pe < 0 || pe + 24 > image.Length || !image.AsSpan(pe, 4).SequenceEqual("PE\0\0"u8)) return null;
        var machine = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(pe + 4));
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(pe + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(pe + 20));
        var isLibrary = (BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(pe + 22)) & 0x2000) != 0;
        var optional = pe + 24;
        var directories = optional + (BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(optional)) == 0x20B ? 112 : 96);
        var isManaged = Directory(14).Size != 0;

        // Resources lie past the headers; only a program's are read, and it is small.
        var whole = new Lazy<byte[]>(() => File.ReadAllBytes(path));

        var (system, processor) = isManaged && machine == 0x14C ? (AnySystem, AnyProcessor) : Platform(machine, isManaged);

        return new Binary(path, system, [processor])
        {
            IsProgram = !isLibrary,
            Subsystem = isLibrary ? null : BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(optional + 68)) switch { 2 => "GUI", 3 => "console", var other => $"subsystem {other}" },
            IconSides = isLibrary ? [] : IconSides(),
            Manifest = isLibrary ? null : Manifest(),
        };

        (int Address, int Size) Directory(int index) => directories + 8 * index + 8 > image.Length ? (0, 0)
            : (BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(directories + 8 * index)), BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(directories + 8 * index + 4)));

        // A group of icons lists the sides of the icons in it.
        int[] IconSides()
        {
            if (Resource(14) is not (var group, _)) return [];
            var count = BinaryPrimitives.ReadUInt16LittleEndian(Read(group + 4, 2));
            return [.. Enumerable.Range(0, count).Select(i => Read(group + 6 + 14 * i, 1)[0] is var side and > 0 ? side : 256)];
        }

        string? Manifest() => Resource(24) is (var manifest, var length) && manifest + length <= whole.Value.Length
            ? Encoding.UTF8.GetString(Read(manifest, length)).TrimStart('\uFEFF')
            : null;

        // Resources are a tree of type, name and language; the first of the type is where in the file, and how long.
        (int At, int Length)? Resource(int type)
        {
            var root = At(Directory(2).Address);
            if (root is not { } top || Entry(top, type) is not { } names || First(names) is not { } languages || First(languages) is not { } leaf) return null;
            if (At(BinaryPrimitives.ReadInt32LittleEndian(Read(leaf, 4))) is not { } data) return null;
            return (data, BinaryPrimitives.ReadInt32LittleEndian(Read(leaf + 4, 4)));

            int? Entry(int directory, int id)
            {
                var entries = BinaryPrimitives.ReadUInt16LittleEndian(Read(directory + 12, 2)) + BinaryPrimitives.ReadUInt16LittleEndian(Read(directory + 14, 2));
                for (var i = 0; i < entries; i++)
                {
                    if (BinaryPrimitives.ReadInt32LittleEndian(Read(directory + 16 + 8 * i, 4)) == id) return Below(directory + 16 + 8 * i);
                }

                return null;
            }

            int? First(int directory) => BinaryPrimitives.ReadUInt16LittleEndian(Read(directory + 12, 2)) + BinaryPrimitives.ReadUInt16LittleEndian(Read(directory + 14, 2)) > 0 ? Below(directory + 16) : null;

            int Below(int entry) => top + (BinaryPrimitives.ReadInt32LittleEndian(Read(entry + 4, 4)) & 0x7FFFFFFF);
        }

        // The place in the file of an address in the loaded image.
        int? At(int address)
        {
            for (var i = 0; i < sections; i++)
            {
                var section = optional + optionalSize + 40 * i;
                var (size, start, offset) = (BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(section + 8)), BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(section + 12)), BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(section + 20)));
                if (address >= start && address < start + size) return offset + address - start;
            }

            return null;
        }

        ReadOnlySpan<byte> Read(int offset, int length) => whole.Value.AsSpan(offset, length);
    }

    /// <summary>Code compiled ahead of time for another system than Windows says so by a mark mixed into the machine.</summary>
    private static (string System, string Processor) Platform(int machine, bool isManaged)
    {
        foreach (var (mark, system) in new[] { (0, Windows), (0x7B79, Linux), (0x4644, Mac) })
        {
            if (mark != 0 && !isManaged) break;
            switch (machine ^ mark)
            {
                case 0x8664: return (system, X64);
                case 0xAA64: return (system, Arm64);
                case 0x14C: return (system, X86);
            }
        }

        return ("unknown", $"machine {machine:x}");
    }

    private const uint ThinMach = 0xFEEDFACF, FatMach = 0xBEBAFECA;

    private static Binary MachSlices(string path, FileStream file)
    {
        var table = Slurp(file, 1 << 12);
        var count = BinaryPrimitives.ReadInt32BigEndian(table.AsSpan(4));
        var slices = new List<MachSlice>();
        for (var i = 0; i < count; i++)
        {
            var offset = BinaryPrimitives.ReadInt32BigEndian(table.AsSpan(8 + 20 * i + 8));
            var header = new byte[Math.Min(1 << 16, file.Length - offset)];
            file.Position = offset;
            file.ReadExactly(header);
            slices.Add(Slice(header, 0));
        }

        return Mach(path, slices);
    }

    private static Binary Mach(string path, List<MachSlice> slices)
    {
        var systems = slices.Select(slice => slice.System).Distinct().ToArray();
        return new Binary(path, systems is [var one] ? one : string.Join("+", systems), [.. slices.Select(slice => slice.Processor)])
        {
            IsProgram = slices.All(slice => slice.IsProgram),
            IsMach = true,
            IsSigned = slices.All(slice => slice.IsSigned),
            OldestSystem = slices.Max(slice => slice.OldestSystem),
        };
    }

    /// <summary>One processor's part of a Mac binary: its header and the commands to the loader that follow it.</summary>
    private static MachSlice Slice(byte[] header, int at)
    {
        var processor = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at + 4)) switch { 0x01000007 => X64, 0x0100000C => Arm64, var other => $"cpu {other:x}" };
        var (type, commands) = (BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at + 12)), BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at + 16)));
        var (system, signed, oldest) = ("unknown", false, (Version?)null);
        for (var (i, command) = (0, at + 32); i < commands && command + 16 <= header.Length; i++)
        {
            var kind = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(command));
            if (kind == 0x1D) signed = true;
            if (kind == 0x32) (system, oldest) = (BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(command + 8)) switch { 1 => Mac, 2 => "ios", 6 => "maccatalyst", var other => $"platform {other}" }, Packed(header, command + 12));
            if (kind == 0x24) (system, oldest) = (Mac, Packed(header, command + 8));
            command += (int)BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(command + 4));
        }

        return new MachSlice(system, processor, type == 2, signed, oldest);
    }

    // A version packed as xxxx.yy.zz in the nibbles of a word.
    private static Version Packed(byte[] header, int at)
    {
        var word = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at));
        return new Version((int)(word >> 16), (int)(word >> 8) & 0xFF, (int)word & 0xFF);
    }

    private sealed record MachSlice(string System, string Processor, bool IsProgram, bool IsSigned, Version? OldestSystem);
}
