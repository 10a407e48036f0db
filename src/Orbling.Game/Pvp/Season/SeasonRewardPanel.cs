/*
 * Lists what the season pays to each bracket of ranks, for players or for countries, and repeats
 * the viewer's own bracket in a fixed slot above the list. SetUp opens on the players' board;
 * after that the tabs call ShowRewards, which rebuilds the list and refills the fixed slot. Both
 * uses share SeasonSlot, but only the fixed one carries the label telling whose bracket it is.
 */
namespace Orbling.Game;

/// <summary>What each rank will earn when the season ends, under the bracket that the player or the country is in now.</summary>
public sealed class SeasonRewardPanel : Panel<SeasonRewardPanel>
{
    private readonly Label whose = Kit.Body();
    private readonly Flex slots = Column(gap: 6).Aligned(Anchor.Top);
    private readonly SeasonSlot me;
    private readonly Tabs tabs;
    private readonly ScrollView rect;

    public SeasonRewardPanel()
    {
        me = new SeasonSlot(Styles.Card(Tone.Gold), whose).High(100).Named("MyBracket");
        tabs = RankedKit.BoardTabs(ShowRewards);
        rect = new ScrollView(Axes.Vertical, slots);
    }

    public void SetUp()
    {
        ShowRewards(Leaderboard.Players);
        Show();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public override void Close()
    {
        Hide();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/PVP/SeasonRewards"), onClose: Close, tone: Tone.Violet, content:
            Row(gap: 24,
                Column(gap: 12,
                    Kit.Showcase(Column(gap: -20, Kit.Figure(animation: "idle2").Sized(170), Kit.Icon("rewards/treasure", 170))).Sized(250, 370),
                    Kit.Note("/PVP/PaidAtEnd").Sized(250, 110)),
                Column(gap: 10, tabs, me, rect.FillWidth().High(330)).Wide(660)));

    private void ShowRewards(Leaderboard board)
    {
        var tiers = board == Leaderboard.Players ? SeasonRules.Table.rewardPlayer : SeasonRules.Table.rewardCountry;
        (tabs.Selected, rect.Offset) = ((int)board, default);
        // The old slots must go first, or each change of tab would add another table to the one
        // already there.
        slots.DestroyChildren();
        slots.With(tiers.Select(tier => new SeasonSlot(Styles.Well).SetUp(tiers, tier)));

        whose.Localize(board == Leaderboard.Players ? "/PVP/You" : "/PVP/YourCountry");
        // The rank counts from zero, so 0 becomes 1, while -1 becomes 0 and means unranked. That
        // case shows the last tier's prizes with amounts of 0.
        var rank = PVPManager.Instance.GetRank(board) + 1;
        if (rank > 0) me.SetUp(tiers, tiers.For(rank));
        else me.SetToDefault(tiers[^1]);
    }
}
