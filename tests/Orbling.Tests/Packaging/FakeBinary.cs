using System.Buffers.Binary;

namespace Orbling.Tests.Packaging;

/// <summary>The headers of programs and libraries, as small as their readers allow, for packages made up in a test.</summary>
internal static class FakeBinary
{
    public const ushort X64 = 0x8664, Arm64 = 0xAA64, I386 = 0x14C;

    public static byte[] Elf(ushort machine, bool program = false)
    {
        var header = new byte[64];
        "\u007fELF"u8.CopyTo(header);
        (header[4], header[5], header[6]) = (2, 1, 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(16), (ushort)(program ? 2 : 3));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(18), machine);
        return header;
    }

    /// <param name="gui">For a program: whether it is windowed, or opens a console.</param>
    /// <param name="managed">Whether it holds .NET code; the machine then carries the mark of the system it was compiled for.</param>
    /// <param name="icons">The sides of the icons in its resources.</param>
    public static byte[] Pe(ushort machine, bool program = false, bool gui = true, bool managed = false, int[]? icons = null)
    {
        const int Pe = 0x40, Optional = Pe + 24, OptionalSize = 240, Section = Optional + OptionalSize, Raw = 0x200, Virtual = 0x1000;
        var image = new byte[Raw + 0x200];
        "MZ"u8.CopyTo(image);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(0x3C), Pe);
        "PE\0\0"u8.CopyTo(image.AsSpan(Pe));
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 4), machine);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 20), OptionalSize);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 22), (ushort)(program ? 0x22 : 0x2022));
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Optional), 0x20B);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Optional + 68), (ushort)(gui ? 2 : 3));
        if (managed) BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Optional + 112 + 8 * 14 + 4), 72);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Optional + 112 + 8 * 2), Virtual);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Optional + 112 + 8 * 2 + 4), 0x200);
        ".rsrc"u8.CopyTo(image.AsSpan(Section));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 8), 0x200);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 12), Virtual);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 16), 0x200);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 20), Raw);
        if (icons is null) return image;

        // Type, name and language, each a directory of one entry; then the leaf, and the group that it points at.
        var resources = image.AsSpan(Raw);
        for (var (level, id) = (0, 14); level < 3; (level, id) = (level + 1, level == 0 ? 1 : 0x409))
        {
            BinaryPrimitives.WriteUInt16LittleEndian(resources[(24 * level + 14)..], 1);
            BinaryPrimitives.WriteInt32LittleEndian(resources[(24 * level + 16)..], id);
            BinaryPrimitives.WriteInt32LittleEndian(resources[(24 * level + 20)..], (level < 2 ? unchecked((int)0x80000000) : 0) | 24 * (level + 1));
        }

        BinaryPrimitives.WriteInt32LittleEndian(resources[72..], Virtual + 96);
        BinaryPrimitives.WriteInt32LittleEndian(resources[76..], 6 + 14 * icons.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(resources[98..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(resources[100..], (ushort)icons.Length);
        for (var i = 0; i < icons.Length; i++) resources[102 + 14 * i] = resources[103 + 14 * i] = (byte)(icons[i] % 256);
        return image;
    }

    public const uint MacX64 = 0x01000007, MacArm64 = 0x0100000C;

    /// <param name="oldest">The oldest Mac system that it loads on.</param>
    public static byte[] Mach(uint processor, bool program = false, bool signed = true, string oldest = "11.0") =>
        [.. MachSlice(processor, program, signed, Version.Parse(oldest))];

    /// <summary>A universal binary of two processors' slices.</summary>
    public static byte[] FatMach(byte[] first, byte[] second)
    {
        var file = new byte[0x2000 + second.Length];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0xCAFEBABE);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), 2);
        foreach (var (slice, i, offset) in new[] { (first, 0, 0x1000), (second, 1, 0x2000) })
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8 + 20 * i), BinaryPrimitives.ReadUInt32LittleEndian(slice.AsSpan(4)));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(8 + 20 * i + 8), offset);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(8 + 20 * i + 12), slice.Length);
            slice.CopyTo(file, offset);
        }

        return file;
    }

    private static byte[] MachSlice(uint processor, bool program, bool signed, Version oldest)
    {
        var header = new byte[32 + 24 + 16];
        BinaryPrimitives.WriteUInt32LittleEndian(header, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), processor);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(12), program ? 2u : 6u);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), signed ? 2u : 1u);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(32), 0x32);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(36), 24);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(40), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(44), (uint)(oldest.Major << 16 | oldest.Minor << 8));
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(56), 0x1D);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(60), 16);
        return header;
    }
}
