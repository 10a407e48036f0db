using System.Globalization;

namespace Orbling.Engine;

/// <summary>A value at a time, and the ease that leads up to it.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine);

/// <summary>A number over time. It holds its first and last values outside its keys.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    public float End => keys[^1].Time;

    /// <summary>Reads keys written as <c>"0 1, 0.2 1.4 OutBack, 0.5 1"</c>: time, value and optionally an ease.</summary>
    /// <exception cref="FormatException">A key is malformed or out of order.</exception>
    public static Curve Parse(string text) => new([.. Split(text).Select(key => key.Words switch
    {
        [var value] => new Keyframe(key.Time, Number(value)),
        [var value, var name] when Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) => new Keyframe(key.Time, Number(value), ease),
        _ => throw new FormatException($"the key at {key.Time} is not \"time value [ease]\""),
    })]);

    public float At(float time)
    {
        if (time < keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time) return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }

    /// <summary>Splits comma-separated keys into their rising times and the words after each.</summary>
    internal static List<(float Time, string[] Words)> Split(string text)
    {
        var keys = new List<(float Time, string[] Words)>();
        foreach (var key in text.Split(','))
        {
            if (key.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var time, _, ..] words)
                throw new FormatException($"\"{key.Trim()}\" needs a time and a value");
            if (keys.Count > 0 && Number(time) < keys[^1].Time) throw new FormatException($"the key at {time} is out of order");
            keys.Add((Number(time), words[1..]));
        }

        return keys;
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
