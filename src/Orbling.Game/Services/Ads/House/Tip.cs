namespace Orbling.Game;

/// <summary>A piece of advice from <c>content/tables/tips.json</c>: its texts, its icon and the figure that acts it out.</summary>
public sealed record Tip(string Id, string Icon, string Rig = "ball", string Animation = "idle")
{
    public static IReadOnlyList<Tip> All => Content.Load<Tip[]>("tables/tips");

    public string TitleId => $"/Tip/{Id}Title";
    public string TextId => $"/Tip/{Id}";

    public NativeAd AsNativeAd() => new(Localization.Text(TitleId), Localization.Text(TextId), Localization.Text("/Ads/NextTip"), Icon, [Icon]);
}
