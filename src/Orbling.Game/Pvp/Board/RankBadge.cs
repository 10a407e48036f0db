namespace Orbling.Game;

/// <summary>A rank in a list. The first three are on medals.</summary>
public sealed class RankBadge : Widget
{
    private static readonly string[] Medals = ["ranked/medal-gold", "ranked/medal-silver", "ranked/medal-bronze"];

    private readonly Image medalImg = Kit.Icon(null, 58);
    private readonly Label rankText = Kit.Caption();

    public RankBadge() => this.Sized(92, 52).With(medalImg.Pin(Anchor.Center), rankText.Sized(92, 36));

    /// <param name="text">What is written, where that is more than the rank.</param>
    public void Show(int rank, string? text = null)
    {
        medalImg.Picture = Medals.ElementAtOrDefault(rank - 1) is { } medal ? (Picture)medal : null;
        rankText.Says(text ?? (rank > 0 ? $"{rank}" : "-"));
    }
}
