/*
 * Runs a small simulation in the node's own space and draws its particles as one batch. Animate
 * moves and ages the live particles, drops the expired ones, then has Emit spawn what fell due
 * during the step. Emit works from running totals given by DueBy, so only the clock and a flag
 * persist between steps. A style's index ties together its entry, its loaded art and its
 * particles.
 */
using System.Runtime.InteropServices;

namespace Orbling.Engine;

/// <summary>Plays an effect in the world or on a widget. The particles move with the node and vanish when it goes off.</summary>
public class ParticleEmitter(IReadOnlyList<ParticleStyle> styles) : Node
{
    private readonly List<Particle> particles = [];
    private readonly Art[] art = [.. styles.Select(style => Art.Load(style.Art))];
    private float time;
    private bool isEmitting;

    /// <summary>The effect <c>content/effects/name.json</c>.</summary>
    public ParticleEmitter(string name) : this(Content.Load<ParticleStyle[]>($"effects/{name}")) => Name = name;

    public bool PlayOnEnable { get; set; }

    /// <summary>Runs on real time, so a pause does not hold it.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Still emitting, or with particles in the air.</summary>
    public bool IsPlaying => isEmitting || particles.Count > 0;

    /// <summary>Starts over; particles in the air fly on.</summary>
    public void Play() => (time, isEmitting) = (0, true);

    public void Stop(bool clear = false)
    {
        isEmitting = false;
        if (clear) particles.Clear();
    }

    protected internal override void Draw(Painter painter)
    {
        painter.EnterArtSpace();
        painter.BeginBatch();
        // Taken before the loop overwrites them, so one particle's values don't compound into the
        // next.
        var (transform, alpha, tint, detail) = (painter.Transform, painter.Alpha, painter.Tint, painter.Detail);
        foreach (var particle in particles)
        {
            var (style, progress) = (styles[particle.Style], particle.Age / particle.Life);
            var size = particle.Size * float.Lerp(style.Growth.X, style.Growth.Y, Ease.OutQuad.At(progress));
            painter.Transform = Maths.Compose(particle.Position, style.Aligned ? particle.Velocity.Degrees() : particle.Rotation, new(size)) * transform;
            // Built from the top of the size range and the larger growth factor, so it holds
            // steady while a particle grows or shrinks.
            painter.Detail = detail * style.Size.Y * Math.Max(style.Growth.X, style.Growth.Y);
            // With Fade 0.4 a particle is opaque until progress 0.6 and at half alpha by 0.8; zero
            // skips the division.
            painter.Alpha = alpha * (style.Fade > 0 ? Maths.Clamp01((1 - progress) / style.Fade) : 1);
            painter.Tint = tint == Color.White ? particle.Color : tint;
            painter.Draw(art[particle.Style]);
        }
    }

    private protected override void Entered()
    {
        if (PlayOnEnable) Play();
    }

    private protected override void Left() => Stop(clear: true);

    private protected override void Animate()
    {
        var seconds = Unscaled ? Time.Step : Time.Delta;
        if (seconds == 0 || !IsPlaying) return;
        // Particles are structs, so the ref edits them in place. The list must not grow or shrink
        // during this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var style = styles[particle.Style];
            particle.Age += seconds;
            // Dividing keeps drag from reversing the motion on a long step: drag 4 over 0.5 s
            // leaves a third of the speed.
            particle.Velocity = (particle.Velocity + new Vector2(0, style.Gravity * seconds)) / (1 + style.Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        // Arguments evaluate left to right, so Emit gets the old time, then the advanced one.
        // Newcomers start at age 0, unmoved.
        if (isEmitting) Emit(time, time += seconds);
    }

    private void Emit(float from, float to)
    {
        isEmitting = false;
        for (var i = 0; i < styles.Count; i++)
        {
            // Subtracting whole totals carries fractions over: at Rate 10, steps of 0.05 s yield a
            // particle about every second step.
            for (var owed = DueBy(styles[i], to) - DueBy(styles[i], from); owed > 0; owed--) particles.Add(Spawn(i));
            isEmitting |= styles[i].Duration < 0 || to <= styles[i].Delay + styles[i].Duration;
        }
    }

    /// <summary>
    /// Total due since Play. With Burst 5, Rate 10, Delay 1 and Duration 2: 0 at 1 s, 7 at 1.25 s,
    /// 25 from 3 s on.
    /// </summary>
    private static int DueBy(ParticleStyle style, float time) => time <= style.Delay ? 0
        : style.Burst + (int)(style.Rate * (style.Duration < 0 ? time - style.Delay : Math.Min(time - style.Delay, style.Duration)));

    private Particle Spawn(int index)
    {
        var (style, chance) = (styles[index], Rng.Cosmetic);
        return new Particle
        {
            Style = index,
            Position = style.Offset + style.Area * new Vector2(chance.Between(-0.5f, 0.5f), chance.Between(-0.5f, 0.5f)),
            Velocity = Maths.Direction(Draw(style.Direction)) * Draw(style.Speed),
            Life = Draw(style.Life),
            Size = Draw(style.Size),
            Rotation = Draw(style.Rotation),
            Spin = Draw(style.Spin),
            Color = style.Colors[chance.Next(style.Colors.Length)],
        };

        float Draw(Vector2 range) => chance.Between(range.X, range.Y);
    }

    private struct Particle
    {
        public int Style;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
        public Color Color;
    }
}
