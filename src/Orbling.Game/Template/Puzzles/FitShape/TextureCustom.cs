/*
 * Keeps a grid of rubbed pixels beside the texture: a lookup reads the grid, a stamp writes to
 * both. The brush is reduced once to the offsets of its visible pixels, which each stamp adds to
 * the pixel at the given place.
 */
namespace Orbling.Game;

/// <summary>The pixels of a scratch mask. Places run from (0, 0) at its top left to (1, 1).</summary>
public sealed class TextureCustom
{
    private readonly bool[,] pixels;
    private readonly (int X, int Y)[] earsePixels;

    public TextureCustom(Vector2 size, Picture earse)
    {
        texTure = new PixelTexture((int)size.X, (int)size.Y);
        pixels = new bool[texTure.Width, texTure.Height];
        var brush = PixelTexture.Of(earse, (int)earse.Bounds.Width, (int)earse.Bounds.Height);
        // Offsets count from the brush's middle: a width of 4 gives -2 to 1.
        earsePixels =
        [
            .. from x in Enumerable.Range(0, brush.Width)
               from y in Enumerable.Range(0, brush.Height)
               where brush[x, y].A > 0
               select (x - brush.Width / 2, y - brush.Height / 2),
        ];
    }

    public PixelTexture texTure { get; }

    public bool IsPainted(Vector2 at) => PixelAt(at) is var (x, y) && Holds(x, y) && pixels[x, y];

    /// <summary>Stamps the brush, as far as it lies inside.</summary>
    public void UpdateTexture(Vector2 at)
    {
        var center = PixelAt(at);
        foreach (var bristle in earsePixels)
        {
            var (x, y) = (center.X + bristle.X, center.Y + bristle.Y);
            if (Holds(x, y) && !pixels[x, y]) (pixels[x, y], texTure[x, y]) = (true, Color.White);
        }
    }

    /// <summary>
    /// Scaling by the size less one puts 1 on the last pixel: with a width of 101, 0.5 gives 50 and
    /// 1 gives 100.
    /// </summary>
    private (int X, int Y) PixelAt(Vector2 at) => ((int)((texTure.Width - 1) * at.X), (int)((texTure.Height - 1) * at.Y));

    private bool Holds(int x, int y) => x >= 0 && y >= 0 && x < texTure.Width && y < texTure.Height;
}
