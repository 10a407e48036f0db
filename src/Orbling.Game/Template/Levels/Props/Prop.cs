namespace Orbling.Game;

/// <summary>
/// The things that puzzles are made of. Unless given a size, each is about one unit across and held by its middle.
/// </summary>
public static class Prop
{
    private static readonly BoxStyle CardStyle = Styles.Outlined(Palette.Sky, 22);
    private static readonly BoxStyle SocketStyle = new(Palette.Ink.WithAlpha(0.16f), 200);
    private static readonly BoxStyle TrayStyle = Styles.Well with { Radius = 22 };

    public static Node Art(Picture art, float size = 1)
    {
        var scale = size * Picture.PixelsPerUnit / Math.Max(art.Bounds.Width, art.Bounds.Height);
        return new Node().With(new Sprite(art) { UniformScale = scale, Position = -CenterOf(art) * scale });
    }

    /// <summary>The middle of a picture, in units from the point that it is held by.</summary>
    public static Vector2 CenterOf(Picture art) => art.Bounds.Center * new Vector2(1, -1) / Picture.PixelsPerUnit;

    public static Node Shadow(Node thing)
    {
        foreach (var sprite in thing.FindAll<Sprite>()) sprite.Tint = Color.Black.WithAlpha(0.5f);
        return thing;
    }

    public static Figure Ball(CountryData country) => new("ball", country);

    /// <summary>A ball that keeps one expression, with eyes large enough to read it by.</summary>
    public static Node Face(CountryData country, string mood) =>
        new Node().With(new Sprite(Dressed("figures/ball", country)),
            new Sprite($"figures/eyes-{mood}").Scaled(1.45f).Moved(-0.24f, -0.08f));

    public static Node Flag(CountryData country) => Art(Dressed("puzzles/flag", country), 1.15f);

    /// <summary>A picture that wears a country's flag.</summary>
    public static Picture Dressed(string art, CountryData country) => $"{art}:{Path.GetFileName(country.Flag)}";

    public static Node Words(string textId) => Sign(Kit.Heading(textId).Sized(166, 64));

    public static Node Digits(string text) => Sign(Kit.Heading().Says(text).Sized(150, 56)).Scaled(1.1f);

    /// <summary>A number on a coin.</summary>
    public static Node Token(int number) => Sign(new Box(Styles.Round(Tone.Gold)).Sized(96).With(Kit.Title().Says($"{number}")));

    /// <summary>A sum on a tile.</summary>
    public static Node Token(string sum) =>
        Sign(new Box(Styles.Card(Tone.Cream)).Sized(104, 88).With(Kit.Heading().Says(sum).Sized(88, 44)));

    public static Node Zombie(string rig) => new Figure(rig, country: null).Grown(0.78f);

    /// <summary>So many of one thing, to be counted at a glance.</summary>
    public static Node Heap(Picture art, int count) =>
        new Node().With(Rect.Around(default, new Vector2(1.2f, 0.4f * ((count + 2) / 3))).Cells(count, 3)
            .Select(at => Art(art, 0.38f).Put(at)));

    public static Node Sign(Widget widget) => new Node().With(new WorldCanvas().With(widget));

    public static Node Panel(BoxStyle style, Vector2 size) =>
        Sign(new Box(style).Sized(size.X * Picture.PixelsPerUnit, size.Y * Picture.PixelsPerUnit));

    public static Node Card(Vector2 size) => Panel(CardStyle, size);

    public static Node Tray(Rect area) => Panel(TrayStyle, area.Size).Put(area.Center);

    /// <summary>A hollow that waits for a piece.</summary>
    public static Node Socket(float size = 1) => Panel(SocketStyle, new Vector2(size));

    public static T Put<T>(this T node, Vector2 at) where T : Node => node.Moved(at.X, at.Y);

    /// <summary>The thing at a multiple of its size.</summary>
    public static Node Grown(this Node thing, float scale) => new Node().Scaled(scale).With(thing);

    /// <summary>The middles of so many cells that fill the area in reading order. A short last row is centred.</summary>
    public static Vector2[] Cells(this Rect area, int count, int columns)
    {
        columns = Math.Min(columns, count);
        var cell = area.Size / new Vector2(columns, (count + columns - 1) / columns);
        return [.. Enumerable.Range(0, count).Select(Middle)];

        Vector2 Middle(int index)
        {
            var (row, column) = Math.DivRem(index, columns);
            var inRow = Math.Min(columns, count - row * columns);
            return new Vector2(area.Center.X + (column - (inRow - 1) / 2f) * cell.X, area.Max.Y - (row + 0.5f) * cell.Y);
        }
    }

    /// <summary>Cells in as few rows as hold them, evenly filled.</summary>
    public static Vector2[] Spread(this Rect area, int count, int mostInRow)
    {
        var rows = (count + mostInRow - 1) / mostInRow;
        return area.Cells(count, (count + rows - 1) / rows);
    }
}
