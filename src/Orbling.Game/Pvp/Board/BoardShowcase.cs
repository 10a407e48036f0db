/*
 * Keeps a podium figure and a country band in the same frame, and ShowUser switches on the one
 * that fits the board. The name, points and flag below serve both boards, so each call fills them
 * again.
 */
namespace Orbling.Game;

/// <summary>The picked line of a leaderboard, shown off: a player on a podium, or a country's band.</summary>
public sealed class BoardShowcase : Box
{
    /// <summary>
    /// Adding 1 to a roll below this gives idle1 to idle4, so a higher number needs further
    /// numbered idle animations in the rig.
    /// </summary>
    private const int Moods = 4;

    private readonly FigureView mySke = Kit.Figure().Sized(230);
    private readonly CountryAnimGraphic countryAnim = new();
    private readonly Image fragIcon = Kit.Icon(null, 52);
    private readonly Label nameText = Kit.Heading(), bpText = Kit.Caption();
    private readonly Widget playerAnim;

    public BoardShowcase() : base(Styles.Window)
    {
        playerAnim = Stack(new Image("rewards/podium").Wide(270).Pin(Anchor.Center, y: 104), mySke.Pin(Anchor.Center, y: -24));
        this.Padded(24, 24, 24, 20).With(
            Column(gap: 10,
                Kit.Showcase(Stack(playerAnim, countryAnim)).FillWidth().Grow(),
                Row(gap: 10, fragIcon, nameText.Sized(300, 44)),
                RankedKit.Points(bpText)).Fill());
    }

    public void ShowUser(int rank, LB_UserInfo info, Leaderboard board)
    {
        (playerAnim.IsActive, countryAnim.IsActive) = (board == Leaderboard.Players, board == Leaderboard.Countries);
        if (countryAnim.IsActive) countryAnim.SetUp(info.countryID, rank);
        else mySke.WearCountryOf(info).Rig.Play($"idle{Rng.Cosmetic.Next(Moods) + 1}", loop: true);

        nameText.ShowName(info, board);
        bpText.Says($"{info.score}");
        fragIcon.Picture = PVPManager.GetIcon(info.countryID);
    }
}
