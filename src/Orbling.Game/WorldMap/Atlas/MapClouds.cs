namespace Orbling.Game;

/// <summary>A few thin clouds that drift eastwards over the map for ever.</summary>
internal sealed class MapClouds : Node
{
    public const string CloudArt = "atlas/cloud";

    private const int Count = 14;
    private const float UnitsPerSecond = 0.12f, Opacity = 0.6f, FadeDistance = 3;

    private static readonly Rect Sky = Atlas.Bounds.Inflate(1);

    public MapClouds() => this.With(Enumerable.Range(0, Count).Select(Cloud));

    protected override void Update()
    {
        foreach (var cloud in Children)
        {
            cloud.X += UnitsPerSecond * cloud.UniformScale * Time.Delta;
            if (cloud.X > Sky.Max.X) cloud.X = Sky.X;
            cloud.Alpha = Opacity * Maths.Clamp01((Sky.Max.X - Math.Abs(cloud.X)) / FadeDistance);
        }
    }

    /// <summary>Steps of the golden ratio spread them evenly without a visible pattern.</summary>
    private static Node Cloud(int index) => new Sprite(CloudArt)
        .Moved(Sky.X + Sky.Width * (index * 0.618f % 1), Sky.Y + Sky.Height * (index + 0.5f) / Count)
        .Scaled(0.8f + 0.2f * (index % 3));
}
