namespace Orbling.Game;

/// <summary>
/// A piece of advice from <c>content/tables/tips.json</c>, or <c>puzzle-tips.json</c> for the puzzle game: its texts, its icon
/// and the figure that acts it out.
/// </summary>
public sealed record Tip(string Id, string Icon, string Rig = "ball", string Animation = "idle")
{
    /// <summary>The tips of the game being played, since each game gives advice on its own play.</summary>
    public static IReadOnlyList<Tip> All => Launch.Current.Puzzles ? OfPuzzles : OfWar;

    public static IReadOnlyList<Tip> OfWar => Content.Load<Tip[]>("tables/tips");

    public static IReadOnlyList<Tip> OfPuzzles => Content.Load<Tip[]>("tables/puzzle-tips");

    public string TitleId => $"/Tip/{Id}Title";
    public string TextId => $"/Tip/{Id}";

    public NativeAd AsNativeAd() => new(Localization.Text(TitleId), Localization.Text(TextId), Localization.Text("/Ads/NextTip"), Icon, [Icon]);
}
