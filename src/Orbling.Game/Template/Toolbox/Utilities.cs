/*
 * Stateless helpers for text, collections, curves, widgets and the pointer, most of them usable on
 * their own. The text readers share two private steps: Pieces cuts a list into entries, and
 * Coordinates turns one entry into numbers. Numbers are read and written in the invariant culture,
 * so stored text means the same on every system.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>A puzzle author's odds and ends: parsing, lists and screen geometry.</summary>
public static partial class Utilities
{
    /// <exception cref="FormatException">The text is not two numbers with a comma between them.</exception>
    public static Vector2 ConvertToVector2(string text) => new(Coordinates(text, 2));

    /// <summary>
    /// Text made by ConvertToString holds only two numbers and so throws here; read it with
    /// ConvertToVector2.
    /// </summary>
    public static Vector3 ConvertToVector3(string text) => new(Coordinates(text, 3));

    /// <summary>Depth is left out.</summary>
    public static string ConvertToString(Vector3 vector) => FormattableString.Invariant($"{vector.X},{vector.Y}");

    /// <summary>
    /// The separator must not be a comma, which already parts the coordinates: "1,2;3,4" split at
    /// ';' gives (1, 2) and (3, 4). Null text gives an empty list.
    /// </summary>
    public static List<Vector2> BuildListVector2FromString(string? val, char split) => [.. Pieces(val, split).Select(ConvertToVector2)];

    public static List<Vector3> BuildListVector3FromString(string? val, char split) => [.. Pieces(val, split).Select(ConvertToVector3)];

    /// <summary>
    /// Empty entries are skipped, so "1,,2" split at ',' gives two numbers; an entry that T cannot
    /// parse throws.
    /// </summary>
    public static List<T> BuildListFromString<T>(string? val, char split) where T : IParsable<T> =>
        [.. Pieces(val, split).Select(piece => T.Parse(piece, CultureInfo.InvariantCulture))];

    /// <exception cref="ArgumentOutOfRangeException">Every number of the range is excepted.</exception>
    public static int RandomIndexExceptNumber(int min, int max, IEnumerable<int> except) => Rng.Pick([.. Enumerable.Range(min, max - min).Except(except)]);

    /// <summary>
    /// False, with nothing changed, when the old key is missing. A value already under the new key
    /// is overwritten. Removing before adding keeps the entry when both keys are equal.
    /// </summary>
    public static bool ChangeKey<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey oldKey, TKey newKey)
    {
        if (!dictionary.Remove(oldKey, out var value)) return false;
        dictionary[newKey] = value;
        return true;
    }

    /// <summary>Equally long, and nothing in the first that the second lacks.</summary>
    public static bool Compare2List<T>(IReadOnlyCollection<T> first, IReadOnlyCollection<T> second) => first.Count == second.Count && first.All(second.Contains);

    public static bool find<T>(this T[] array, T value) => Array.IndexOf(array, value) >= 0;

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) => Parabola(new Vector3(start, 0), new Vector3(end, 0), height, t).AsVector2();

    /// <summary>
    /// The arch 4h(t - t²) is 0 at both ends and h halfway: with height 2 and t = 0.25 it adds 1.5.
    /// Only the straight part is clamped, so beyond t = 1 the point sinks below the end.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Maths.Clamp01(t)) + Vector3.UnitY * (4 * height * (t - t * t));

    public static Rect RectTransformToScreenSpace(Widget widget) => widget.ScreenBounds;

    public static Rect GetWorldRect(Widget widget) => widget.Bounds.Transform(widget.WorldMatrix);

    /// <summary>The scaled size, from the corner that the widget would have unscaled.</summary>
    public static Rect GetWorldSapceRect(Widget widget)
    {
        var world = GetWorldRect(widget);
        return world with { X = world.Center.X - widget.Size.X / 2, Y = world.Center.Y - widget.Size.Y / 2 };
    }

    /// <summary>
    /// Returns every match under the pointer, also those covered by another widget.
    /// </summary>
    public static List<Widget> GetEventSystemRaycastResults() =>
        Stage.Current.Root.FindAll<Widget>().FindAll(widget => widget is { IsLive: true, CatchesPointer: true } && widget.ScreenBounds.Contains(Input.Position));

    public static bool IsPointerOverUIElement() => Input.WidgetAt(Input.Position) is not null;

    /// <summary>
    /// A hit counts only when it has a canvas above it; no hits give false.
    /// </summary>
    public static bool IsPointerOverUIElement(IEnumerable<Widget> hits) => hits.Any(hit => hit.FindAbove<Canvas>() is not null);

    public static bool IsVisibleInCamera(Camera camera, Node node) => camera.Bounds.Contains(node.WorldPosition);

    public static void RotateFollowMouse(this Node node) => node.Rotation = (Input.WorldPosition - node.WorldPosition).Degrees();

    /// <summary>
    /// Needs both a long side of 800 pixels and a diagonal of 7 inches. 2048 by 1536 at 264 dots an
    /// inch is about 9.7 inches and passes; 2400 by 1080 at 400 is about 6.6 and does not.
    /// </summary>
    public static bool IsTablet()
    {
        const float FewestPixels = 800, SmallestDiagonal = 7;
        var pixels = Stage.Current.Viewport.Pixels;
        Log.Warning($"ssw: {Math.Max(pixels.X, pixels.Y)}");
        if (Math.Max(pixels.X, pixels.Y) < FewestPixels) return false;

        var inches = pixels / Platform.Current.Device.DotsPerInch;
        Log.Warning($"screenWidth: {inches.X}");
        Log.Warning($"screenHeight: {inches.Y}");
        Log.Warning($"size: {inches.Length()}");
        return inches.Length() >= SmallestDiagonal;
    }

    private static string[] Pieces(string? text, char split) => text?.Split(split, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Numbers beyond the count are ignored, so "1,2,3" read for two gives 1 and 2. Too few throw,
    /// as does a piece that is no number.
    /// </summary>
    private static float[] Coordinates(string text, int count) => text.Split(',') is var pieces && pieces.Length >= count
        ? [.. pieces[..count].Select(piece => float.Parse(piece, CultureInfo.InvariantCulture))]
        : throw new FormatException($"\"{text}\" does not hold {count} numbers.");

    /// <summary>A fixed number of items.</summary>
    public sealed class TestGeneric<T>(int size)
    {
        public T[] Items { get; } = new T[size];

        public T GetByIndex(int index) => Items[index];
    }
}
