namespace Orbling.Game;

/// <summary>A land on the map, named by its id and standing at its position. Its tint is its colour, so <c>TintTo</c> fades it.</summary>
public sealed class LandView : Node
{
    /// <summary>The colour of a land that is out of reach.</summary>
    public static readonly Color Grey = Color.Hex(0xb9bcc9);

    public LandView(CountryData land) : base(land.id.ToString(System.Globalization.CultureInfo.InvariantCulture)) =>
        (Land, Position, Tint) = (land, land.Position, land.Color);

    public CountryData Land { get; }
    public bool IsGrey => Tint == Grey;
}
