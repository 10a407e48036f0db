/*
 * Checks which tiles a TiledDrawing holds as it is shown, put away and shown again, by painting it
 * through Show into one shared bitmap and reading TileCount and a pixel.
 */
using SkiaSharp;

namespace Orbling.Tests.Engine;

public sealed class TiledDrawingTests : EngineTest
{
    private static readonly Color Sea = new(0, 0.5f, 1);

    private readonly Painter painter = new();
    private readonly SKBitmap bitmap = new(100, 100);

    [Fact]
    public void Put_away_it_keeps_only_the_tiles_of_its_last_view_and_comes_back_as_it_went()
    {
        var drawing = Root.Add(new TiledDrawing([new Coat(null, Sea)]));
        Host.Step();

        // Each view lies within a tile of its own.
        for (var tile = 0; tile < 4; tile++) Show(drawing, tile);
        Assert.Equal(4, drawing.TileCount);

        drawing.IsActive = false;
        // The tile left is that of the last view, tile 3, so showing tile 3 again below must leave
        // the count at 1.
        Assert.Equal(1, drawing.TileCount);

        drawing.IsActive = true;
        Show(drawing, 3);
        Assert.Equal(1, drawing.TileCount);
        Assert.Equal(Sea.ToSkia(), bitmap.GetPixel(50, 50));
    }

    private void Show(TiledDrawing drawing, int tile)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // Brings the middle of the given tile to pixel (50, 50), the middle of the bitmap and the
        // one that the test reads.
        var view = Matrix3x2.CreateTranslation(-(Tile.Pixels / 2 + Tile.Pixels * tile - 50), -(Tile.Pixels / 2 - 50));
        painter.Paint(canvas, [new(drawing, view, SortingLayer.Background, 0, 1, false, null, OnCanvas: false)], 1);
    }
}
