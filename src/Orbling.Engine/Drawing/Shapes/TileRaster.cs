using SkiaSharp;

namespace Orbling.Engine;

/// <summary>The pixels of one tile. The costly top coats are kept apart, so that new undercoats can be slid beneath them.</summary>
internal sealed class TileRaster : IDisposable
{
    private readonly Tile tile;
    private readonly SKImage? top;
    private Coat[] undercoats;

    public TileRaster(Tile tile, Coat[] coats, Coat[] undercoats)
    {
        (this.tile, this.undercoats, Image) = (tile, undercoats, tile.Rasterise(coats));
        if (undercoats.Length == 0) return;
        (top, Image) = (Image, tile.Rasterise(undercoats, cover: Image));
        if (!undercoats.Any(coat => coat.MayTouch(tile.Painted))) top.Dispose();
    }

    public SKImage Image { get; private set; }

    public bool Has(Coat[] wanted) => undercoats == wanted;

    /// <summary>Draws again only if a coat that changed shows in this tile.</summary>
    public void Change(Coat[] wanted)
    {
        if (wanted.Except(undercoats).Any(coat => coat.MayTouch(tile.Painted)))
        {
            using var stale = Image;
            Image = tile.Rasterise(wanted, cover: top);
        }

        undercoats = wanted;
    }

    public void Dispose()
    {
        top?.Dispose();
        Image.Dispose();
    }
}
