/*
 * Draws a track with an inner Level whose width follows Value. RollTo animates through the same
 * clamping setter, so the Level only receives values from 0 to 1.
 */
namespace Orbling.Game;

/// <summary>Progress or health: a groove that fills from the left with a round end.</summary>
public sealed class Bar : Box
{
    private readonly Level level;

    public Bar(Tone tone) : base(Styles.Track) => level = Add(new Level { Style = Styles.Fill(tone) }.Cover(inset: 3));

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => level.Value;
        // NaN, as from 0f / 0f, would pass through a clamp, so it counts as empty.
        set => level.Value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    }

    public void SetTone(Tone tone) => level.Style = Styles.Fill(tone);

    public Tween RollTo(float value, float seconds) => Tweens.Value(this, () => Value, value, seconds, now => Value = now);

    private sealed class Level : Box
    {
        public float Value { get; set; }

        protected override void Draw(Painter painter)
        {
            // The width grows from half the shorter side: a level of 200 by 20 is 105 wide at 0.5.
            if (Value > 0) DrawBox(painter, Style, Bounds with { Width = MathF.Round(float.Lerp(Math.Min(Size.Y, Size.X) / 2, Size.X, Value)) });
        }

        protected override Appearance Appearance => new(Style, new Vector4(Value, 0, 0, 0));
    }
}
