namespace Orbling.Game;

/// <summary>
/// Draws the world. The lands' flat colours lie under a sheet that holds everything else and is cut out where they show,
/// so a change of colour never touches the costly coasts and borders.
/// </summary>
public sealed class MapView : Node
{
    private readonly TiledDrawing colors = new(Atlas.Lands.Select(land => new Coat(land.Outline, land.Color))) { IsPrompt = true };

    public MapView()
    {
        Lands = [.. Atlas.Lands.Select(land => new LandView(land))];
        this.With(colors.OnLayer(SortingLayer.Background), new TiledDrawing(MapSheet.Coats).OnLayer(SortingLayer.Background, 1)).With(Lands);
    }

    /// <summary>Every land, at the index of its id − 1. Each starts in its own colour.</summary>
    public IReadOnlyList<LandView> Lands { get; }

    public LandView this[int id] => Lands[id - 1];

    /// <summary>The land under a point of the world; none at sea.</summary>
    public LandView? LandAt(Vector2 point) =>
        Atlas.LandAt(Vector2.Transform(point, WorldMatrix.Inverse())) is { } land ? this[land.id] : null;

    protected override void LateUpdate()
    {
        for (var i = 0; i < Lands.Count; i++) colors.Recolor(i, Lands[i].Tint);
    }
}
