/*
 * Pays the season's rewards, then presents them on two pages that share the same widgets. SetUp
 * grants everything and shows the player's page; OnClickNext moves on to the country's page and
 * then to PvPLockPanel for the new season. ShowPage fills in the texts and prizes and runs
 * DoEffect, which animates the page and enables the Next button. Which of the two figures is
 * active tells which page is showing.
 */
namespace Orbling.Game;

/// <summary>The end of a season that the player took part in: a page for the player, then one for the country.</summary>
public sealed class RewardPvpPanel : Panel<RewardPvpPanel>
{
    private const float scaleTime = 0.4f, movetime = 0.5f;

    /// <summary>The figure appears in the middle, this far from where it ends up.</summary>
    private const float FigureTravel = 330;

    private const string RankColour = "#5161FF";

    private readonly FigureView skeleton = Kit.Figure().Sized(300);
    private readonly CountryAnimGraphic country = new();
    private readonly Label title = Kit.Title(), rankText = Kit.Heading(), bpPoint = Kit.Caption();
    private readonly PrizeRow prizes = new(size: 108, prefix: "+");
    private readonly Image bg = new Image("ranked/wreath").Sized(190, 170);
    private readonly Label rank = Kit.Title().Sized(104, 60).Pin(Anchor.Center, y: -8);
    private readonly Confetti confetti = new();
    private readonly Button nextBtn;
    private readonly Widget player, group;
    /// <summary>
    /// Kept from SetUp until the second page needs them.
    /// </summary>
    private int countryRank, countryID;
    private long countryPoints;

    public RewardPvpPanel()
    {
        nextBtn = Kit.Button(Tone.Gold, "/PVP/Next", OnClickNext).Named("Next").Sized(260, 76);
        player = Stack(Kit.Rays().Sized(600).Pin(Anchor.Center), skeleton, country.Scaled(1.2f), confetti).Sized(440);
        group = new Box(Styles.Window).Padded(40, 50, 40, 30).With(
            Kit.Plate(Tone.Blue, title).Sized(440, 76).Pin(Anchor.Top),
            Column(gap: 14, Row(gap: 24, bg.With(rank), RankedKit.Points(bpPoint)), rankText.Sized(500, 44), prizes, nextBtn));
    }

    /// <summary>Pays both pages at once, so that quitting between them loses nothing.</summary>
    /// <param name="playerInfo">The player as the season ended.</param>
    /// <param name="countryRank">0 for a country that was not listed.</param>
    /// <param name="countryPoints">The country's total as the season ended.</param>
    public void SetUp(int playerRank, int countryRank, LB_UserInfo playerInfo, long countryPoints)
    {
        (this.countryRank, countryID, this.countryPoints) = (countryRank, playerInfo.countryID, countryPoints);
        var rewards = RewardsOf(SeasonRules.Table.rewardPlayer, playerRank);
        // GetCountryRewards reads the countryRank field, so the fields must be set before this
        // line; otherwise the previous season's rank would be paid.
        foreach (var reward in rewards.Concat(GetCountryRewards())) reward.Grant();

        Show();
        ShowPlayerReward(playerRank, playerInfo, rewards);
    }

    /// <summary>
    /// Back does the same as Next, so it cannot skip the country's page.
    /// </summary>
    public override void OnBack() => OnClickNext();

    protected override Widget Build() =>
        Stack(Kit.Backdrop(Tone.Violet), player.Pin(Anchor.Center, x: -FigureTravel), group.Pin(Anchor.Center, 250, 14)).Cover();

    /// <summary>
    /// The cut to MostRewards applies to payment and display alike, so what is granted is what the
    /// row shows. Rank 0 gets the last tier.
    /// </summary>
    private static SpinReward[] RewardsOf(RewardTiers tiers, int rank) => [.. tiers.For(rank).rewards.Take(PVPReward.MostRewards)];

    private SpinReward[] GetCountryRewards() => RewardsOf(SeasonRules.Table.rewardCountry, countryRank);

    private void ShowPlayerReward(int playerRank, LB_UserInfo playerInfo, SpinReward[] rewards)
    {
        (skeleton.IsActive, country.IsActive) = (true, false);
        skeleton.WearCountryOf(playerInfo).PlayOnce("win");
        ShowPage("/PVP/YourSeason", playerRank, playerInfo.score, rewards);
    }

    private void ShowCountryReward()
    {
        (skeleton.IsActive, country.IsActive) = (false, true);
        country.SetUp(countryID, countryRank);
        ShowPage("/PVP/CountrySeason", countryRank, countryPoints, GetCountryRewards());
    }

    private void ShowPage(string titleId, int place, long points, SpinReward[] rewards)
    {
        // Place 0 means no rank and is written "-"; place 3 is written "#3".
        var number = place > 0 ? $"#{place}" : "-";
        title.Localize(titleId);
        rank.Says(number);
        rankText.Localize(() => $"{Localization.Text("/PVP/RankIs")} <color={RankColour}>{number}</color>");
        bpPoint.Says($"{points}");
        prizes.Show(rewards);
        SoundController.Instance.PlaySoundEffect(SFX_2.UnlockUnit);
        // Next becomes usable about 0.7 seconds into the slide (0.2 delay plus 0.5 fade), while
        // the rank may still be popping in until about 1.2. The old routine must stop, or it would
        // go on animating the widgets of the new page.
        StopRoutines();
        Run(DoEffect());
    }

    private IEnumerable<Wait> DoEffect()
    {
        // Tweens left from the page before, such as the rank's endless swing, would fight the
        // starting values set next.
        foreach (var part in (Node[])[group, player, bg, rank]) part.KillTweens();
        (nextBtn.Interactable, confetti.IsActive) = (false, false);
        (group.Alpha, bg.UniformScale, rank.UniformScale, player.X) = (0, 0, 0, FigureTravel);
        // Build pins the figure 330 left of the centre, and X starts at 330, so it pops up in the
        // middle; moving X to 0 then slides it to its place.
        yield return Wait.For(player.PopIn(scaleTime));

        SoundController.Instance.PlaySoundEffect2(SFX_2.SoundDes1);
        // The only place that enables Next, so a page cannot be left before its window has faded
        // in.
        group.FadeTo(1, movetime).Delayed(0.2f).Unscaled().OnComplete(() => nextBtn.Interactable = true);
        yield return Wait.For(player.MoveXTo(0, movetime).Eased(Ease.InBack).Unscaled());

        SoundController.Instance.PlaySoundEffect2(SFX_2.SoundDes2);
        confetti.IsActive = true;
        bg.PopIn();
        yield return Wait.For(rank.PopIn(0.7f));
        rank.ScaleTo(1.03f, 0.5f).Yoyo().Unscaled();
    }

    private void OnClickNext()
    {
        // OnBack calls this directly, without the button, so the check must be made here too.
        if (!nextBtn.Interactable) return;
        if (country.IsActive) NewSeason();
        else ShowCountryReward();
    }

    private void NewSeason()
    {
        // Disabled first, so that a further Back or click cannot start the new season twice.
        nextBtn.Interactable = false;
        StopRoutines();
        // The swing is a tween that repeats without end, so it is ended separately from the
        // routine that started it.
        rank.KillTweens();
        Close();
        PvPLockPanel.Instance.SetUp(newSeason: true);
    }
}
