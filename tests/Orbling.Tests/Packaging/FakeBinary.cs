/*
 * Builds byte arrays that carry just enough of an ELF, PE or Mach-O header to be recognised, with
 * no code inside. Elf, Pe and Mach each return one binary, and FatMach joins two finished Mach
 * slices. Pe also embeds the section that Resources lays out, and Manifest supplies a text for it.
 * Fields that are not written stay zero, and the offsets are those of the formats, so a field can
 * only be moved together with whatever points at it.
 */
using System.Buffers.Binary;

namespace Orbling.Tests.Packaging;

/// <summary>The headers of programs and libraries, as small as their readers allow, for packages made up in a test.</summary>
internal static class FakeBinary
{
    /// <summary>
    /// Machine values for the PE header only; an ELF header has its own numbers, which callers of
    /// Elf pass directly.
    /// </summary>
    public const ushort X64 = 0x8664, Arm64 = 0xAA64, I386 = 0x14C;

    public static byte[] Elf(ushort machine, bool program = false)
    {
        var header = new byte[64];
        "\u007fELF"u8.CopyTo(header);
        (header[4], header[5], header[6]) = (2, 1, 1);
        // The type is 2 for an executable and 3 for a shared object.
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(16), (ushort)(program ? 2 : 3));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(18), machine);
        return header;
    }

    /// <param name="gui">For a program: whether it is windowed, or opens a console.</param>
    /// <param name="managed">Whether it holds .NET code; the machine then carries the mark of the system it was compiled for.</param>
    /// <param name="icons">The sides of the icons in its resources.</param>
    /// <param name="manifest">The manifest in its resources.</param>
    public static byte[] Pe(ushort machine, bool program = false, bool gui = true, bool managed = false, int[]? icons = null, string? manifest = null)
    {
        var resources = Resources(icons, manifest);
        // The numbers add up to 64 for the signature, 88 for the optional header and 328 for the
        // one section header, whose 40 bytes end at 368, before the raw data at 512.
        const int Pe = 0x40, Optional = Pe + 24, OptionalSize = 240, Section = Optional + OptionalSize, Raw = 0x200;
        // The section is rounded up to whole blocks of 512 bytes. Without icons or manifest the
        // resources take 16 bytes, which become 512, so such an image is 1024 bytes long; the
        // package tests count on that length.
        var image = new byte[Raw + (resources.Length + 0x1FF) / 0x200 * 0x200];
        "MZ"u8.CopyTo(image);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(0x3C), Pe);
        "PE\0\0"u8.CopyTo(image.AsSpan(Pe));
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 4), machine);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 20), OptionalSize);
        // 0x22 marks an executable image that can use large addresses; a library adds the DLL flag
        // 0x2000.
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Pe + 22), (ushort)(program ? 0x22 : 0x2022));
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Optional), 0x20B);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(Optional + 68), (ushort)(gui ? 2 : 3));
        // Directory 14 is the one for .NET. Only its size is set, 72, and its address stays zero.
        if (managed) BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Optional + 112 + 8 * 14 + 4), 72);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Optional + 112 + 8 * 2), Virtual);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Optional + 112 + 8 * 2 + 4), image.Length - Raw);
        ".rsrc"u8.CopyTo(image.AsSpan(Section));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 8), image.Length - Raw);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 12), Virtual);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 16), image.Length - Raw);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(Section + 20), Raw);
        resources.CopyTo(image, Raw);
        return image;
    }

    /// <summary>
    /// Pe declares the section at this address and Resources adds it to the address of each blob. A
    /// reader takes it off again and adds Raw: 0x1010 in memory is 0x210 in the file.
    /// </summary>
    private const int Virtual = 0x1000;

    /// <summary>
    /// A tree of resources: the root lists the types; each type has a directory of one name, which has one of one
    /// language, which points at a leaf that gives where the data is in the loaded image and how long.
    /// </summary>
    private static byte[] Resources(int[]? icons, string? manifest)
    {
        var data = new List<(int Type, byte[] Bytes)>();
        if (icons is not null)
        {
            var group = new byte[6 + 14 * icons.Length];
            BinaryPrimitives.WriteUInt16LittleEndian(group.AsSpan(2), 1);
            BinaryPrimitives.WriteUInt16LittleEndian(group.AsSpan(4), (ushort)icons.Length);
            // Width and height are one byte each, and the format writes 256 as 0, which the
            // remainder gives; 48 stays 48. Only this group entry is made, without the pictures.
            for (var i = 0; i < icons.Length; i++) group[6 + 14 * i] = group[7 + 14 * i] = (byte)(icons[i] % 256);
            data.Add((14, group));
        }

        if (manifest is not null) data.Add((24, System.Text.Encoding.UTF8.GetBytes(manifest)));
        var tree = 16 + 8 * data.Count;
        // A type takes 64 bytes: two directories of 24, each a 16-byte header and one entry, and a
        // leaf of 16. With icons and a manifest the tree starts at 32 and the blobs at 160.
        var blobs = tree + data.Count * (24 + 24 + 16);
        var section = new byte[blobs + data.Sum(entry => entry.Bytes.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(section.AsSpan(14), (ushort)data.Count);
        // The steps run from left to right, so i has already grown when the blob moves on, and i -
        // 1 is the entry just written. A group of 76 bytes at 160 puts the manifest at 236.
        for (var (i, at, blob) = (0, tree, blobs); i < data.Count; i++, at += 64, blob += data[i - 1].Bytes.Length)
        {
            // The high bit says that the offset, counted from the start of the section, leads to
            // another directory; the entry for the language lacks it and leads to the leaf.
            Entry(16 + 8 * i, data[i].Type, unchecked((int)0x80000000) | at);
            BinaryPrimitives.WriteUInt16LittleEndian(section.AsSpan(at + 14), 1);
            Entry(at + 16, 1, unchecked((int)0x80000000) | (at + 24));
            BinaryPrimitives.WriteUInt16LittleEndian(section.AsSpan(at + 24 + 14), 1);
            Entry(at + 40, 0x409, at + 48);
            BinaryPrimitives.WriteInt32LittleEndian(section.AsSpan(at + 48), Virtual + blob);
            BinaryPrimitives.WriteInt32LittleEndian(section.AsSpan(at + 52), data[i].Bytes.Length);
            data[i].Bytes.CopyTo(section, blob);
        }

        return section;

        void Entry(int at, int id, int offset)
        {
            BinaryPrimitives.WriteInt32LittleEndian(section.AsSpan(at), id);
            BinaryPrimitives.WriteInt32LittleEndian(section.AsSpan(at + 4), offset);
        }
    }

    /// <summary>A manifest such as the game's own, with what Windows reads of it.</summary>
    public static string Manifest(string name = "Orbling", string version = "1.0.0.0", string awareness = "PerMonitorV2") => $$"""
        <?xml version="1.0" encoding="utf-8"?>
        <assembly manifestVersion="1.0" xmlns="urn:schemas-microsoft-com:asm.v1">
          <assemblyIdentity type="win32" name="{{name}}" version="{{version}}" />
          <trustInfo xmlns="urn:schemas-microsoft-com:asm.v3"><security><requestedPrivileges><requestedExecutionLevel level="asInvoker" /></requestedPrivileges></security></trustInfo>
          <compatibility xmlns="urn:schemas-microsoft-com:compatibility.v1"><application><supportedOS Id="{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}" /></application></compatibility>
          <application xmlns="urn:schemas-microsoft-com:asm.v3"><windowsSettings>
            <dpiAwareness xmlns="http://schemas.microsoft.com/SMI/2016/WindowsSettings">{{awareness}}</dpiAwareness>
            <dpiAware xmlns="http://schemas.microsoft.com/SMI/2005/WindowsSettings">true/pm</dpiAware>
          </windowsSettings></application>
        </assembly>
        """;

    public const uint MacX64 = 0x01000007, MacArm64 = 0x0100000C;

    /// <param name="oldest">The oldest Mac system that it loads on.</param>
    public static byte[] Mach(uint processor, bool program = false, bool signed = true, string oldest = "11.0") =>
        [.. MachSlice(processor, program, signed, Version.Parse(oldest))];

    /// <summary>A universal binary of two processors' slices.</summary>
    public static byte[] FatMach(byte[] first, byte[] second)
    {
        // The slices start at 0x1000 and 0x2000, so the first may be at most 0x1000 bytes long, or
        // the second would overwrite its end.
        var file = new byte[0x2000 + second.Length];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0xCAFEBABE);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), 2);
        foreach (var (slice, i, offset) in new[] { (first, 0, 0x1000), (second, 1, 0x2000) })
        {
            // The table is big-endian and the slices little-endian, so the processor is read one
            // way and written the other. Taking it from the slice keeps the two in agreement.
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
        // The signature command counts only if signed. Its bytes are written below in either case,
        // but a reader that follows the count stops before them.
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), signed ? 2u : 1u);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(32), 0x32);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(36), 24);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(40), 1);
        // The version is packed with the major number in the upper half and the minor in the next
        // byte: 11.0 becomes 0x000B0000.
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(44), (uint)(oldest.Major << 16 | oldest.Minor << 8));
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(56), 0x1D);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(60), 16);
        return header;
    }
}
