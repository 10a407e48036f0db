namespace Orbling.Game;

/// <summary>A land on the map, named by its id and standing at its position. Its tint is its colour, so <c>TintTo</c> fades it.</summary>
public sealed class LandView : Node
{
    /// <summary>The colour of a land that is out of reach.</summary>
    public static readonly Color Grey = Color.Hex(0xb9bcc9);

    private TiledDrawing? lit;

    public LandView(CountryData land) : base(land.id.ToString(System.Globalization.CultureInfo.InvariantCulture)) =>
        (Land, Position, Tint) = (land, land.Position, land.Color);

    public CountryData Land { get; }
    public bool IsGrey => Tint == Grey;

    // The map is one sheet, so a land that is lifted above a dimmer needs a picture of its own.
    protected override void LateUpdate()
    {
        if (IsLifted == lit is not null) return;
        lit?.Destroy();
        lit = IsLifted ? Add(new TiledDrawing([new Coat(Land.Outline, Tint), .. MapSheet.Glow(Land.Outline)]) { IsPrompt = true, Position = -Position }) : null;
    }
}
