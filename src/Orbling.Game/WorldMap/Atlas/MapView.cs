namespace Orbling.Game;

/// <summary>
/// Draws the world. The lands' flat colours lie under a sheet that holds everything else and is cut out where they show,
/// so a change of colour never touches the costly coasts and borders.
/// </summary>
public sealed class MapView : Node
{
    private readonly TiledDrawing sheet = new(MapSheet.Coats, [.. Atlas.Lands.Select(land => new Coat(land.Outline, land.Color))]);
    private TiledDrawing? glow;

    public MapView()
    {
        Lands = [.. Atlas.Lands.Select(land => new LandView(land))];
        this.With(sheet.OnLayer(SortingLayer.Background))
            .With(SeaSight.Table.Select(sight => new SeaSight(sight).OnLayer(SortingLayer.Background, 1)))
            .With(new MapClouds().OnLayer(SortingLayer.Background, 2))
            .With(Lands);
    }

    /// <summary>Every land, at the index of its id − 1. Each starts in its own colour.</summary>
    public IReadOnlyList<LandView> Lands { get; }

    public LandView this[int id] => Lands[id - 1];

    /// <summary>The one land that wears a pulsing white outline, if any.</summary>
    public CountryData? Highlighted
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            glow?.Destroy();
            glow = value is null ? null : Add(new TiledDrawing(MapSheet.Glow(value.Outline)) { IsPrompt = true }.OnLayer(SortingLayer.Background, 1));
        }
    }

    /// <summary>Reads the map and its pictures in the background, ahead of the first view.</summary>
    public static Task Prepare() => Task.Run(() =>
    {
        _ = (Atlas.Lands, MapSheet.Coats);
        foreach (var art in SeaSight.Table.Select(sight => sight.Art).Append(MapClouds.CloudArt)) Art.Load(art).Prepare();
    });

    /// <summary>The land under a point of the world; none at sea.</summary>
    public LandView? LandAt(Vector2 point) =>
        Atlas.LandAt(Vector2.Transform(point, WorldMatrix.Inverse())) is { } land ? this[land.id] : null;

    protected override void LateUpdate()
    {
        for (var i = 0; i < Lands.Count; i++) sheet.Recolor(i, Lands[i].Tint);
        glow?.Alpha = 0.8f + 0.2f * (float)double.SinPi(1.5 * Time.Now);
    }
}
