/*
 * Checks how pages, lists and the map walker move. The paging rule is called directly with
 * numbers; the drags and the walk run in a bare HeadlessHost, which supplies the pointer and the
 * time without a whole game.
 */
using static Orbling.Engine.Layout;

namespace Orbling.Tests.Core;

public sealed class MovementTests
{
    /// <summary>
    /// Positions count in pages from 0. From page 1, 1.6 forward goes to 2, but 1.08 has hardly
    /// moved and stays; 4.5 ends on 4, the last of five.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 1, 2)]
    [InlineData(1.08f, 1, 1)]
    [InlineData(0.7f, -1, 0)]
    [InlineData(4.5f, 1, 4)]
    public void A_flick_from_the_second_page_goes_on_unless_it_hardly_moved(float position, int direction, int page) =>
        Assert.Equal(page, OuterScrollview.FindNearest_FastSwipe(position, current: 1, direction, pages: 5));

    [Fact]
    public void A_list_in_a_pager_keeps_its_own_drags_and_hands_over_the_others()
    {
        var list = new InnerScrollview(Axes.Vertical, new Widget().Sized(400, 2000)).Sized(400);
        var pager = new OuterScrollview(Axes.Horizontal, Row(gap: 0, list, new Widget().Sized(400), new Widget().Sized(400))).Sized(400);
        using var host = new HeadlessHost(stage => stage.Root.Add(new Canvas().With(pager)));
        // Mostly upward, 200 against 10 sideways, so the list scrolls and the pager stays at 0.
        host.Drag(new(640, 500), new(650, 300), frames: 20);
        host.Wait(2);
        Assert.True(list.Offset.Y >= 200 && pager.Offset.X == 0);

        var scrolled = list.Offset;
        // Mostly sideways, so the pager takes it and settles on page 1, at one page width of 400,
        // while the list keeps its offset.
        host.Drag(new(800, 360), new(550, 350), frames: 20);
        host.Wait(1);
        Assert.Equal((1, 400f, scrolled), (pager.index, pager.Offset.X, list.Offset));
    }

    [Fact]
    public void A_walk_takes_half_a_second_and_stops_at_its_level()
    {
        // Levels count from 1 and points from 0: level 2 is at x = 1 and level 6 at x = 5, so
        // halfway is x = 3.
        var walker = new FollowingPath(new MyPath([.. Enumerable.Range(0, 8).Select(i => new Vector2(i, 0))]));
        using var host = new HeadlessHost(stage => stage.Root.Add(new Node().With(walker)));
        var arrivals = 0;
        walker.SetUp(2);
        walker.MoveToLevel(6, () => arrivals++);
        host.Wait(0.25f);
        Assert.Equal((3f, 0), (MathF.Round(walker.Node.X), arrivals));
        host.Wait(0.3f);
        Assert.Equal((5f, 6, 1), (walker.Node.X, walker.currentLevel, arrivals));
    }
}
