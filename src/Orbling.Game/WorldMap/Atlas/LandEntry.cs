namespace Orbling.Game;

/// <summary>A row of the hand-written land table. Places are in degrees of longitude and latitude.</summary>
/// <param name="Voice">The sound set, 1 to 5, that the country's units use.</param>
public sealed record LandEntry(int Id, string Country, string HexColor, int Voice)
{
    /// <summary>The land's own name, where its country has several.</summary>
    public string? Name { get; init; }

    /// <summary>Neighbours across water. Naming a link at one of its ends is enough.</summary>
    public int[] Sea { get; init; } = [];

    /// <summary>Where the land's ball stands, if not at the spot farthest from its borders.</summary>
    public Vector2? At { get; init; }

    /// <summary>The outlines that the land is made of, if not just the one named like its country.</summary>
    public string[]? Sources { get; init; }

    /// <summary>The land is only what earlier cuts have left within this polygon. A land without a cut takes the rest.</summary>
    public Vector2[]? Cut { get; init; }
}
