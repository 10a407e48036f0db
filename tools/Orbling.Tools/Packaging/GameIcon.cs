using System.Buffers.Binary;
using Orbling.Desktop;

namespace Orbling.Tools;

/// <summary>
/// The game's icon, rendered from its own art at the sizes that each system asks for. The window shows the same art, so
/// the files are made afresh with every package and never kept in the repository.
/// </summary>
internal static class GameIcon
{
    /// <summary>What a Windows icon carries: the small sizes of lists and title bars up to the large tiles of Explorer.</summary>
    public static readonly int[] WindowsSides = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256];

    /// <summary>The types of a Mac icon that hold PNGs, by their side in pixels; a retina type is twice its nominal size.</summary>
    public static readonly (string Type, int Side)[] MacTypes =
        [("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128), ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024)];

    public static byte[] Png(int side) => PixelTexture.Of(Art.Load(WindowIcon.ArtFor(side)), side, side).ToPng();

    /// <summary>An .ico of PNG images, which Windows reads from Vista on.</summary>
    public static byte[] ForWindows()
    {
        var images = WindowsSides.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Length);
        var offset = 6 + 16 * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            // A side of 256 is written as 0, as a byte cannot hold it.
            writer.Write((byte)(WindowsSides[i] % 256));
            writer.Write((byte)(WindowsSides[i] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images) writer.Write(image);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An .icns: its type, its length, and then each image with its own type and length, all big-endian.</summary>
    public static byte[] ForMac()
    {
        var images = MacTypes.Select(entry => (entry.Type, Png: Png(entry.Side))).ToArray();
        var file = new byte[8 + images.Sum(image => 8 + image.Png.Length)];
        Header("icns", file.Length, 0);
        var at = 8;
        foreach (var (type, png) in images)
        {
            Header(type, 8 + png.Length, at);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }

        return file;

        void Header(string type, int length, int offset)
        {
            for (var i = 0; i < 4; i++) file[offset + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(offset + 4), length);
        }
    }
}
