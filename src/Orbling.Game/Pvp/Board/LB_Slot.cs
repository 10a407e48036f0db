/*
 * Shows one record as a badge, a flag or figure, a name and a score, and hands that record to
 * onPick when tapped. A slot is built once and refilled by SetUp, whose board argument decides
 * between flag and figure.
 */
namespace Orbling.Game;

/// <summary>One line of a leaderboard. A tap shows it off.</summary>
public sealed class LB_Slot : Button
{
    private readonly RankBadge badge = new();
    private readonly Image flagIcon = Kit.Icon(null, 46);
    private readonly FigureView skeleton = Kit.Figure().Sized(56);
    private readonly Label nameText = Kit.Entry().Flush(), scoreText = Kit.Entry().Flush(TextAlign.End);

    public LB_Slot(BoxStyle style, Action<int, LB_UserInfo> onPick) : base(style)
    {
        Reacts = false;
        this.FillWidth().High(62).Padded(6, 0, 16, 0).With(
            Row(gap: 10, badge, Stack(flagIcon, skeleton).Sized(56), nameText.High(36).Grow(), scoreText.Sized(96, 36), Kit.Icon(RankedKit.PointsIcon, 34)).Fill());
        Clicked += () =>
        {
            SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
            // Both values are read at the tap, not when the handler is added, so a refilled slot
            // reports its latest record. The null-forgiving mark relies on SetUp having filled the
            // line first.
            onPick(rank, info!);
        };
    }

    /// <summary>From 1; below that there is none.</summary>
    public int rank { get; private set; }

    public LB_UserInfo? info { get; private set; }

    /// <summary>Without a record the line hides.</summary>
    public void SetUp(int rank, LB_UserInfo? info, Leaderboard board)
    {
        IsActive = info is not null;
        if (info is null) return;

        (this.rank, this.info) = (rank, info);
        badge.Show(rank);
        (flagIcon.IsActive, skeleton.IsActive) = (board == Leaderboard.Countries, board == Leaderboard.Players);
        if (board == Leaderboard.Countries) flagIcon.Picture = PVPManager.GetIcon(info.countryID);
        else skeleton.WearCountryOf(info);
        nameText.ShowName(info, board);
        scoreText.Says($"{info.score}");
    }
}
