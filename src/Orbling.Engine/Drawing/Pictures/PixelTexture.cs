using SkiaSharp;

namespace Orbling.Engine;

/// <summary>A picture whose pixels can be read and written, held by its centre. Row 0 is the top.</summary>
public sealed class PixelTexture : Picture
{
    private readonly SKBitmap bitmap;
    private SKImage? snapshot;

    /// <summary>Starts out transparent.</summary>
    public PixelTexture(int width, int height) : this(new SKBitmap(width, height)) => bitmap.Erase(SKColors.Transparent);

    private PixelTexture(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;
    public override Rect Bounds => Rect.Around(default, new Vector2(Width, Height));

    public Color this[int x, int y]
    {
        get
        {
            var pixel = (SKColorF)bitmap.GetPixel(x, y);
            return new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }

        set
        {
            bitmap.SetPixel(x, y, value.ToSkia());
            snapshot?.Dispose();
            snapshot = null;
        }
    }

    /// <summary>Reads a PNG or JPEG; null when the bytes are neither.</summary>
    public static PixelTexture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is not null && SKBitmap.Decode(codec) is { } bitmap ? new PixelTexture(bitmap) : null;
    }

    /// <summary>A render target: whatever <paramref name="draw"/> paints, in pixels from the top left corner.</summary>
    public static PixelTexture Render(int width, int height, Action<Painter> draw) => Paint(width, height, canvas =>
    {
        using var painter = new Painter();
        painter.Begin(canvas);
        draw(painter);

        // Shaded fills and batches wait to go out together.
        painter.Finish();
    });

    public static PixelTexture Of(Picture picture, int width, int height) =>
        Render(width, height, painter => painter.Draw(picture, new Rect(0, 0, width, height)));

    /// <summary>The whole window as it looks now.</summary>
    public static PixelTexture Screenshot() =>
        Paint((int)Stage.Current.Viewport.Pixels.X, (int)Stage.Current.Viewport.Pixels.Y, canvas => Stage.Current.Draw(canvas, still: true));

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg(int quality = 85) => Encode(SKEncodedImageFormat.Jpeg, quality);

    internal override SKImage Image(int width, int height) => snapshot ??= SKImage.FromBitmap(bitmap);

    private static PixelTexture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var texture = new PixelTexture(width, height);
        using var canvas = new SKCanvas(texture.bitmap);
        paint(canvas);
        return texture;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
