namespace Orbling.Game;

// Geometry, whole subtrees at once, and lists.
public static partial class CUtils
{
    public static Vector3 CopyVector3(Vector3 vector) => vector;

    public static bool EqualVector3(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= 1e-7f;

    /// <summary>1 when the third point is on or to the left of the line through the first two, else -1.</summary>
    public static int GetSign(Vector2 p1, Vector2 p2, Vector2 p3) => Vector2.Cross(p2 - p1, p3 - p1) >= 0 ? 1 : -1;

    /// <param name="angles">Degrees about x, y and z.</param>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return pivot + Vector3.Transform(point - pivot, Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z));
    }

    /// <summary>Halfway, and <paramref name="delta"/> to the left of the line.</summary>
    public static Vector3 GetMiddlePoint(Vector3 begin, Vector3 end, float delta)
    {
        var left = new Vector3(begin.Y - end.Y, end.X - begin.X, 0);
        return (begin + end) / 2 + (left.Length() > 1e-5f ? Vector3.Normalize(left) * delta : default);
    }

    public static bool IsOutOfScreen(Vector2 position, float padding) =>
        Math.Abs(position.X) > UICamera.instance.width + padding || Math.Abs(position.Y) > UICamera.instance.height + padding;

    /// <param name="delta">A margin, as a part of the view's size.</param>
    public static bool IsObjectSeenByCamera(Camera camera, Node node, float delta) =>
        Rect.Around(camera.Bounds.Center, camera.Bounds.Size * (1 + 2 * delta)).Contains(node.WorldPosition);

    public static void ChangeSortingLayerRecursively(Node root, SortingLayer layer, int offsetOrder) =>
        root.FindAll<Sprite>().ForEach(sprite => sprite.OnLayer(layer, sprite.Order + offsetOrder));

    public static void ChangeRendererColorRecursively(Node root, Color color) => root.FindAll<Sprite>().ForEach(sprite => sprite.Tint = color);

    public static void ChangeImageColorRecursively(Node root, Color color) => root.FindAll<Image>().ForEach(image => image.Tint = color);

    public static List<Node> GetChildren(Node parent) => [.. parent.Children];

    public static List<Node> GetActiveChildrens(Node parent) => [.. parent.Children.Where(child => child.IsActive)];

    /// <summary>One entry a collider; null for one whose node has no such component.</summary>
    public static List<T?> GetObjectsInRange<T>(Vector2 position, float radius, int layerMask) where T : class =>
        Physics.OverlapCircle(position, radius, layerMask).ConvertAll(collider => collider.Node.Get<T>());

    /// <summary>An index, drawn by weight; the last one when all weights are 0.</summary>
    public static int ChooseRandomWithProbs(float[] weights)
    {
        var left = weights.Sum() * Rng.Value;
        for (var i = 0; i < weights.Length; left -= weights[i++])
        {
            if (left < weights[i]) return i;
        }

        return weights.Length - 1;
    }

    public static T GetRandom<T>(IReadOnlyList<T> items) => Rng.Pick(items);

    public static void Shuffle<T>(T[] items)
    {
        for (var i = 0; i < items.Length; i++) Swap(ref items[i], ref items[Rng.Range(0, items.Length)]);
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static List<T> ToList<T>(T value) => [value];

    /// <summary>The unbroken runs of the items that are taken.</summary>
    public static List<List<T>> GetArrList<T>(IEnumerable<T> items, Predicate<T> take)
    {
        List<List<T>> runs = [[]];
        foreach (var item in items)
        {
            if (take(item)) runs[^1].Add(item);
            else runs.Add([]);
        }

        return runs.FindAll(run => run.Count > 0);
    }

    public static List<List<T>> Split<T>(IEnumerable<T> items, Predicate<T> split) => GetArrList(items, item => !split(item));

    public static List<T> BuildListFromString<T>(string? text, char separator) where T : IParsable<T> => Utilities.BuildListFromString<T>(text, separator);

    public static string BuildStringFromCollection<T>(IEnumerable<T> items, char separator) => string.Join(separator, items);

    public static string[] SeparateLines(string text) => text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
}
