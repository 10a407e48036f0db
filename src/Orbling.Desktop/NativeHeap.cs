using System.Runtime.InteropServices;

namespace Orbling.Desktop;

/// <summary>How the C library keeps the memory of Skia and of software OpenGL, which hold the game's pictures.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size up are mapped one by one, and so go back to the system as soon as they are freed.</summary>
    private const int OwnMappingFrom = 256 << 10;

    private static Task? trimming;

    /// <summary>
    /// Left alone, glibc raises the size from which it maps a block of its own to that of each such block freed, up to
    /// 32 MB. After the first pictures are let go, every rasterised picture and texture then comes from the shared heap,
    /// where the holes that it leaves are never given back: a few hundred megabytes once many screens have been open.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, OwnMappingFrom);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its memory its own way.
        }
    }

    /// <summary>
    /// Gives the system back the free pages within the shared heap, which the screens of a long session leave there:
    /// about 150 MB once every screen has been open. It takes a moment, so it is done as a scene changes behind its cover.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its memory its own way.
        }
    }

    /// <summary>
    /// Does the same on a worker, unless it is still at it from the last time. Pictures and textures that go unseen are
    /// let go in the middle of play too, and their pages stay with the C library until it is asked. A trim holds each
    /// part of the heap for as long as it takes to hand back what that part has freed, so it is done often enough that
    /// this stays a few megabytes, a few milliseconds' work.
    /// </summary>
    public static void GiveBackFreePagesAside()
    {
        if (trimming is { IsCompleted: false }) return;
        trimming = Task.Run(GiveBackFreePages);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
