namespace Orbling.Game;

/// <summary>What "./dev map" makes of the land table, in world units.</summary>
/// <param name="Neutral">Territories that are no land's: too small to click, or far from the rest of their country.</param>
/// <param name="Shallows">Ever narrower bands of water round the coasts.</param>
public sealed record BakedWorld(BakedLand[] Lands, SeaLink[] Boats, Region Coast, Region Neutral, Region[] Shallows, MapScenery Scenery);

/// <summary>The place, neighbours and shape of one land.</summary>
public sealed record BakedLand(int Id, Vector2 Position, int[] Adj, Region Outline);

/// <summary>Two adjacent lands with room for boats between them, and a mooring off the coast of each.</summary>
public sealed record SeaLink(int First, int Second, Vector2 FirstMooring, Vector2 SecondMooring);

/// <summary>Where the map's ornaments stand.</summary>
public sealed record MapScenery(Vector2[] Waves, Vector2[] Peaks, Vector2[] Pines, Vector2[] Trees, Vector2[] Dunes);
