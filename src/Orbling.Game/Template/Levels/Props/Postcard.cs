namespace Orbling.Game;

/// <summary>A square picture, to be cut up or turned: a landscape with a ball or a landmark in it.</summary>
public static class Postcard
{
    /// <summary>Twice the size that it is shown at, to stay sharp on a large display.</summary>
    private const int Side = 800;

    public static Picture Subject(Board board, string ballArt) => board.Spec.Subject == Game.Subject.Flags
        ? Prop.Dressed(ballArt, board.Dice.Pick(Cast.Countries))
        : board.Dice.Pick(Cast.All.Pictures);

    /// <param name="share">The width of the subject, as a share of the picture's.</param>
    public static Picture Of(Picture subject, float share) => PixelTexture.Render(Side, Side, painter =>
    {
        var whole = new Rect(0, 0, Side, Side);
        var size = subject.Bounds.Size;
        painter.Draw("puzzles/postcard", whole);
        painter.Draw(subject, Rect.Around(whole.Center, size * Side * share / Math.Max(size.X, size.Y)));
    });

    /// <summary>One tile of a picture that is cut into a grid.</summary>
    public static Picture Tile(Picture postcard, int index, int columns, int rows)
    {
        var size = new Vector2(Side / columns, Side / rows);
        var corner = -size * new Vector2(index % columns, index / columns);
        return PixelTexture.Render((int)size.X, (int)size.Y, painter =>
            painter.Draw(postcard, new Rect(corner.X, corner.Y, Side, Side)));
    }
}
