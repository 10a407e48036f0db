using SkiaSharp;

namespace Orbling.Tests.Engine;

public sealed class SpriteSheetTests
{
    private readonly SpriteSheet sheet = new(new ColorFilters());
    private readonly Dictionary<SKImage, SKColor> colours = [];

    [Fact]
    public void Newcomers_join_the_room_that_is_left_and_the_sheet_is_laid_out_afresh_once_it_runs_out()
    {
        // Twenty-five of these about fill the sheet.
        var first = Squares(20);
        Show(first, frames: 30);
        var placed = first.Select(square => Place(square).OnSheet).ToList();

        // Five taller ones, which a sheet laid out afresh would put first, fit in the last row, and the rest stay put.
        var second = Squares(5, height: 200);
        Show([.. first, .. second], frames: 30);
        Assert.Equal(placed, first.Select(square => Place(square).OnSheet));

        // Once most of the first are long gone, their room goes to the next ones.
        var (kept, third) = (first[..5], Squares(15));
        Show([.. kept, .. second], frames: 1000);
        Show([.. kept, .. second, .. third], frames: 30);

        List<SKImage> all = [.. kept, .. second, .. third];
        Assert.Equal(25, all.Select(square => Place(square).OnSheet).Distinct().Count());
        using var pixels = sheet.Image!.PeekPixels();
        Assert.All(all, square => Assert.Equal(colours[square], pixels.GetPixelColor((int)Place(square).OnSheet.MidX, (int)Place(square).OnSheet.MidY)));
    }

    [Fact]
    public void A_few_images_drawn_once_a_frame_and_one_as_long_as_a_lance_soon_go_on_the_sheet()
    {
        List<SKImage> few = [Square(SKColors.Red, 40), Square(SKColors.Lime, 60), Square(SKColors.Blue, 50, width: 240)];
        Show(few, frames: 60, draws: 1);
        Assert.All(few, square => Place(square));

        var tooLong = Square(SKColors.Gold, 40, width: 300);
        Show([tooLong], frames: 60);
        Assert.Null(sheet.Find(tooLong, Color.White, greyed: false));
    }

    private SpriteSheet.Place Place(SKImage square) => sheet.Find(square, Color.White, greyed: false) ?? throw new InvalidOperationException("Not on the sheet");

    private List<SKImage> Squares(int count, int height = 190) =>
        [.. Enumerable.Range(0, count).Select(_ => Square(SKColor.FromHsv(colours.Count * 6, 100, 100), height))];

    private SKImage Square(SKColor colour, int height, int width = 190)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(colour);
        var square = surface.Snapshot();
        colours[square] = colour;
        return square;
    }

    /// <summary>Each square as often as a crowd would show it, or as often as asked.</summary>
    private void Show(List<SKImage> squares, int frames, int draws = 5)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var square in squares)
            {
                for (var i = 0; i < draws; i++) sheet.Find(square, Color.White, greyed: false);
            }

            sheet.EndFrame();
        }
    }
}
