/*
 * Each call of UpdateShake returns an offset and moves the shake on by one frame's time. The state
 * follows from two values, sustain and NormalizedFadeTime. The owner applies the influences itself
 * and can drop the shake once IsShaking is false.
 */
namespace Orbling.Game;

/// <summary>One shake: smooth noise whose strength fades in, holds and fades out.</summary>
public sealed class PanelShakeInstance(float magnitude, float roughness)
{
    /// <summary>
    /// A random start lets shakes that begin together follow different noise.
    /// </summary>
    private float fadeInDuration, fadeOutDuration, tick = Rng.Cosmetic.Next(-100, 100);
    private bool sustain = true;

    /// <summary>
    /// Without a fade-in, the shake starts at full strength and fades out at once.
    /// </summary>
    public PanelShakeInstance(float magnitude, float roughness, float fadeInTime, float fadeOutTime) : this(magnitude, roughness) =>
        (fadeInDuration, fadeOutDuration, sustain, NormalizedFadeTime) = (fadeInTime, fadeOutTime, fadeInTime > 0, fadeInTime > 0 ? 0 : 1);

    public enum PanelShakeState { FadingIn, FadingOut, Sustained, Inactive }

    public float Magnitude { get; set; } = magnitude;
    public float Roughness { get; set; } = roughness;
    public float ScaleMagnitude { get; set; } = 1;
    public float ScaleRoughness { get; set; } = 1;
    public Vector3 PositionInfluence { get; set; }
    public Vector3 RotationInfluence { get; set; }
    public bool DeleteOnInactive { get; set; } = true;

    /// <summary>The present strength, from 0 to 1.</summary>
    public float NormalizedFadeTime { get; private set; }

    /// <summary>
    /// A sustained shake counts even at strength 0, or a new one would be dropped before it fades
    /// in.
    /// </summary>
    public bool IsShaking => sustain || NormalizedFadeTime > 0;
    public bool IsFadingIn => sustain && NormalizedFadeTime < 1 && fadeInDuration > 0;
    public bool IsFadingOut => !sustain && NormalizedFadeTime > 0;

    public PanelShakeState CurrentState =>
        IsFadingIn ? PanelShakeState.FadingIn : IsFadingOut ? PanelShakeState.FadingOut : IsShaking ? PanelShakeState.Sustained : PanelShakeState.Inactive;

    public Vector3 UpdateShake()
    {
        var noise = new Vector3(Maths.Noise(tick, 0), Maths.Noise(0, tick), Maths.Noise(tick, tick)) - new Vector3(0.5f);
        // Once full, a shake with both times set turns to fading out; with a fade-out time of 0 it
        // holds until StartFadeOut.
        if (IsFadingIn) NormalizedFadeTime += Time.Delta / fadeInDuration;
        else if (fadeInDuration > 0 && fadeOutDuration > 0) sustain = false;
        // The tiny divisor makes a fade-out of 0 seconds drop straight to 0 without dividing by
        // zero.
        if (IsFadingOut) NormalizedFadeTime = Math.Max(NormalizedFadeTime - Time.Delta / Math.Max(fadeOutDuration, float.Epsilon), 0);
        tick += Time.Delta * Roughness * ScaleRoughness * (sustain ? 1 : NormalizedFadeTime);
        return noise * Magnitude * ScaleMagnitude * NormalizedFadeTime;
    }

    public void StartFadeIn(float seconds)
    {
        if (seconds == 0) NormalizedFadeTime = 1;
        (fadeInDuration, fadeOutDuration, sustain) = (seconds, 0, true);
    }

    /// <summary>
    /// Fades from the present strength, so at 0.5 a fade of 2 seconds is over after 1.
    /// </summary>
    public void StartFadeOut(float seconds)
    {
        if (seconds == 0) NormalizedFadeTime = 0;
        (fadeInDuration, fadeOutDuration, sustain) = (0, seconds, false);
    }
}
