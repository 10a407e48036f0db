/*
 * Checks how the game window gets its size and place, first as plain arithmetic and then with the
 * real program. The table and the test after it call WindowFit.Place with made-up displays and
 * frames. The last two tests run the game on a VirtualDisplay under a window manager, with
 * window.json written beforehand, and compare the window's geometry and the file left after
 * closing. Those runs depend on order: the file must be in place before a start, and is read only
 * after the game has ended.
 */
using Orbling.Desktop;

namespace Orbling.Tests.Desktop;

public sealed class WindowFitTests
{
    private const bool NoFrame = false, TitleBar = true;

    /// <summary>A window manager's frame: a title bar, a thin border and a handle at the foot.</summary>
    private static readonly Frame Framed = new(1, 20, 1, 4);

    /// <summary>
    /// Boxes are x, y, width, height. The expected box is the window's content without its frame,
    /// and a null size means a first start. For the framed 4K row, the frame leaves 3838 by 2136;
    /// three quarters of that height is 1602, and 1602 * 16 / 9 gives 2848. The frame adds 2 to the
    /// width, so the left gap is (3840 - 2850) / 2 = 495, and the border moves the content to 496.
    /// </summary>
    public static TheoryData<string, int[], bool, int[]?, int[]> Starts => new()
    {
        // A first start takes a share of a large display in the game's shape, but no less than the size it is laid out
        // for, and on a display too small for that, as much as fits.
        { "war, fresh, full HD", [0, 0, 1920, 1080], NoFrame, null, [240, 135, 1440, 810] },
        { "war, fresh, 4K", [0, 0, 3840, 2160], TitleBar, null, [496, 287, 2848, 1602] },
        { "war, fresh, wide laptop", [0, 0, 1366, 768], NoFrame, null, [43, 24, 1280, 720] },
        { "war, fresh, laid-out size exactly", [0, 0, 1280, 720], NoFrame, null, [0, 0, 1280, 720] },
        { "war, fresh, 4:3", [0, 0, 1024, 768], NoFrame, null, [0, 96, 1024, 576] },
        { "war, fresh, 4:3, framed", [0, 0, 1024, 768], TitleBar, null, [1, 105, 1022, 574] },
        { "war, fresh, tiny display", [0, 0, 600, 400], NoFrame, null, [0, 31, 600, 337] },
        { "puzzles, fresh", [0, 0, 1280, 720], NoFrame, null, [437, 0, 405, 720] },
        { "puzzles, fresh, tall display", [0, 0, 2560, 1600], NoFrame, null, [875, 80, 810, 1440] },

        // A remembered size is kept, centred, while it fits with its frame...
        { "war, remembered, fits", [0, 0, 1920, 1080], TitleBar, [1280, 720], [320, 188, 1280, 720] },
        { "war, remembered, odd shape, fits", [0, 0, 1366, 768], NoFrame, [1000, 700], [183, 34, 1000, 700] },
        { "war, remembered, fills the room exactly", [0, 0, 1024, 768], TitleBar, [1022, 744], [1, 20, 1022, 744] },

        // ... and otherwise shrinks to the game's shape, as large as fits.
        { "war, from a large display", [0, 0, 1024, 768], NoFrame, [1880, 1040], [0, 96, 1024, 576] },
        { "war, from a large display, framed", [0, 0, 1024, 768], TitleBar, [1880, 1040], [1, 105, 1022, 574] },
        { "war, too tall only", [0, 0, 1280, 720], TitleBar, [1200, 720], [21, 20, 1237, 696] },
        { "war, by a panel on a second display", [1920, 27, 1366, 741], TitleBar, [1880, 1040], [1966, 47, 1274, 717] },
        { "puzzles, remembered, too tall", [0, 0, 1280, 720], NoFrame, [495, 880], [437, 0, 405, 720] },
        { "puzzles, remembered, too tall, framed", [0, 0, 1280, 720], TitleBar, [495, 880], [444, 20, 391, 696] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_window_keeps_its_size_while_it_fits_and_otherwise_takes_the_games_shape_centred(string what, int[] display, bool framed, int[]? remembered, int[] expected)
    {
        var (usable, frame) = (Box(display), framed ? Framed : default);
        // The row's label selects the shape: one that does not start with "puzzles" is tested as
        // landscape.
        var shape = what.StartsWith("puzzles", StringComparison.Ordinal) ? WindowFit.Portrait : WindowFit.Landscape;
        // The list pattern does not match null, so a first start passes no size at all.
        var placed = shape.Place(usable, frame, remembered is [var width, var height] ? (width, height) : null);

        Assert.Equal(Box(expected), placed);
        // The frame must lie inside the usable area too, whose corner need not be 0, 0, as in the
        // row with the second display.
        Assert.True(placed.X - frame.Left >= usable.X && placed.Y - frame.Top >= usable.Y, what);
        Assert.True(placed.X + placed.Width + frame.Right <= usable.X + usable.Width, what);
        Assert.True(placed.Y + placed.Height + frame.Bottom <= usable.Y + usable.Height, what);
    }

    [Fact]
    public void A_window_moved_to_another_display_stays_where_it_is_unless_it_has_to_shrink()
    {
        var laptop = new Bounds(1920, 0, 1366, 768);
        // Size alone decides. The window ends at 50 + 720 = 770, two pixels below the display, and
        // still is not moved.
        Assert.Equal(new Bounds(2000, 50, 1280, 720), WindowFit.Landscape.Place(laptop, default, (1280, 720), (2000, 50)));
        // This size does not fit. The height of 768 allows 768 * 16 / 9 = 1365 in width, and the
        // old corner, which is outside this display, is given up.
        Assert.Equal(new Bounds(1920, 0, 1365, 768), WindowFit.Landscape.Place(laptop, default, (1880, 1040), (1800, -20)));
    }

    [Fact]
    public void A_window_from_a_larger_display_fits_a_small_one_and_full_screen_comes_back_and_goes()
    {
        using var screen = new VirtualDisplay("1024x768", managed: true);
        File.WriteAllText(Path.Combine(screen.DataFolder, "window.json"), """{"Width":1880,"Height":1040,"FullScreen":false}""");
        var game = screen.StartGame();
        // Whole pixels rarely give exactly 16:9, so the check allows an error of just under two
        // pixels of height. At 1022 by 574, for example, the difference is 9198 - 9184 = 14, below
        // 32.
        var fitted = VirtualDisplay.Settled(screen.Geometry, window => window.Width > 1000 && Math.Abs(window.Width * 9 - window.Height * 16) < 16 * 2);
        Assert.True(fitted is { X: >= 0, Y: >= 0 } && fitted.X + fitted.Width <= 1024 && fitted.Y + fitted.Height <= 768, $"{fitted}");

        screen.Press("F11");
        VirtualDisplay.Until(screen.Geometry, window => window == (0, 0, 1024, 768));
        Assert.Equal(0, screen.Terminate(game));
        // The file keeps the windowed size beside the flag, not the 1024 by 768 of the full
        // screen. Without it, leaving full screen after the next start could not bring the fitted
        // size back.
        Assert.Equal($$"""{"Width":{{fitted.Width}},"Height":{{fitted.Height}},"FullScreen":true}""", screen.Read("window.json"));

        game = screen.StartGame();
        VirtualDisplay.Until(screen.Geometry, window => window == (0, 0, 1024, 768));
        screen.Press("F11");
        VirtualDisplay.Until(screen.Geometry, window => window.Width == fitted.Width && window.Height == fitted.Height);
        Assert.Equal(0, screen.Terminate(game));
        Assert.Contains("\"FullScreen\":false", screen.Read("window.json"));
    }

    [Fact]
    public void A_window_left_maximised_comes_back_maximised_and_remembers_its_own_size()
    {
        using var screen = new VirtualDisplay("1024x768", managed: true);
        File.WriteAllText(Path.Combine(screen.DataFolder, "window.json"), """{"Width":800,"Height":450,"FullScreen":false,"Maximised":true}""");
        var game = screen.StartGame();
        // The stored size is only 800 wide, so a width over 1000 shows that the flag was applied.
        VirtualDisplay.Until(screen.Geometry, window => window.Width > 1000);
        Assert.Equal(0, screen.Terminate(game));
        Assert.Contains("\"Maximised\":true", screen.Read("window.json"));

        // The same size without the flag must open at 800 by 450. The exact comparison after
        // closing also shows that no Maximised entry is written for a window that was not
        // maximised.
        File.WriteAllText(Path.Combine(screen.DataFolder, "window.json"), """{"Width":800,"Height":450,"FullScreen":false}""");
        game = screen.StartGame();
        VirtualDisplay.Settled(screen.Geometry, window => window.Width == 800 && window.Height == 450);
        Assert.Equal(0, screen.Terminate(game));
        Assert.Equal("""{"Width":800,"Height":450,"FullScreen":false}""", screen.Read("window.json"));
    }

    private static Bounds Box(int[] xywh) => new(xywh[0], xywh[1], xywh[2], xywh[3]);
}
