namespace Orbling.Game;

/// <summary>A bar in the world. It drops at once, and a pale trail shows for a moment what was lost.</summary>
public sealed class HealthBar : Node
{
    /// <summary>Over every unit, wherever that stands.</summary>
    public const int OverUnits = 1000;

    private const float SlideSeconds = 0.2f;

    private readonly float width, height;
    private float share, fill, trail, fillFrom, trailFrom;
    private double changedAt;

    public HealthBar(float width, float height) => (this.width, this.height, Order) = (width, height, OverUnits);

    public bool Visible { get; set; }
    public Color Color { get; set; }

    /// <summary>Full, and out of sight until the first blow.</summary>
    public void Reset() => (Visible, share, fill, trail, fillFrom, trailFrom) = (false, 1, 1, 1, 1, 1);

    public void Show(float newShare)
    {
        Slide();
        (Visible, share, fillFrom, trailFrom, changedAt) = (newShare > 0, newShare, fill, trail, Time.Now);
    }

    protected override void Draw(Painter painter)
    {
        if (!Visible) return;
        Slide();
        var groove = height * 0.55f;
        Stripe(1, height, Palette.Ink);
        if (trail > fill) Stripe(trail, groove, Tone.Cream.Face());
        Stripe(fill, groove, Color);

        void Stripe(float part, float thickness, Color color) =>
            painter.FillRounded(new Rect((height - width - thickness) / 2, -thickness / 2, (width - height) * part + thickness, thickness), color);
    }

    // Worked out from the clock rather than tweened, as a crowd takes hundreds of blows a second.
    private void Slide()
    {
        var slides = (float)(Time.Now - changedAt) / SlideSeconds;
        (fill, trail) = (Maths.Lerp(fillFrom, share, slides), Maths.Lerp(trailFrom, share, slides - 1));
    }
}
