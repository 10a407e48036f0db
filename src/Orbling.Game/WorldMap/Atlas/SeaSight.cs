/*
 * Draws a sprite at a place from the sights table and, if its entry floats, bobs and rolls it each
 * frame.
 */
namespace Orbling.Game;

/// <summary>An ornament of the open sea, riding the swell.</summary>
public sealed class SeaSight : Sprite
{
    private const float SwellSeconds = 4, Heave = 0.05f, RollDegrees = 2.5f;

    private readonly Entry entry;

    public SeaSight(Entry entry) : base(entry.Art) => (this.entry, Position, UniformScale) = (entry, entry.At, entry.Scale);

    public static IReadOnlyList<Entry> Table => Content.Load<Entry[]>("map/sights");

    /// <param name="At">In world units.</param>
    public sealed record Entry(string Art, Vector2 At, float Scale = 1, bool Floats = true);

    protected override void Update()
    {
        if (!entry.Floats) return;
        // Measured in half turns, so 2 is one full swell of 4 seconds; adding X puts sights at
        // different places out of step.
        var swell = (float)(2 * Time.Now / SwellSeconds % 2) + entry.At.X;
        (Y, Rotation) = (entry.At.Y + Heave * float.SinPi(swell), RollDegrees * float.CosPi(swell));
    }
}
