/*
 * Builds a card with a progress bar for the challenges in Challenge.All and routes a click by
 * progress. The constructor creates the cards once, and Card records their bars and captions in a
 * shared list. OnEnable then walks that list, so progress made in a level shows when the row is
 * enabled again.
 */
namespace Orbling.Game;

/// <summary>The home menu's row of challenges. One that was never played introduces itself; the others open their levels.</summary>
public sealed class ModeButtonManager : Box
{
    private const string NewsKey = "ShowNotiChallenge";

    private readonly Box notiChallenge = Kit.Badge();
    private readonly List<(GameMode Mode, Bar Bar, Label Count)> progress = [];

    public ModeButtonManager() : base(Styles.Window) =>
        this.Padded(22, 40, 22, 22).With(
            Row(gap: 14, Challenge.All.Select(Card)),
            Kit.Plate(Tone.Violet, Kit.Caption("/Challenge/Title")).Sized(280, 56).Pin(Anchor.Top).With(notiChallenge));

    protected override void OnEnable()
    {
        notiChallenge.IsActive = Prefs.GetFlag(NewsKey, fallback: true);
        foreach (var (mode, bar, count) in progress)
        {
            // The cast makes the division fractional: 35 solved of 70 fills the bar to 0.5.
            bar.Value = (float)mode.Solved() / mode.LevelCount();
            count.Says($"{mode.Solved()}/{mode.LevelCount()}");
        }
    }

    private Widget Card(Challenge challenge)
    {
        var count = Kit.SmallCaption();
        var bar = Kit.Bar(Tone.Gold, count).Sized(164, 28);
        progress.Add((challenge.mode, bar, count));
        return Kit.Button(challenge.tone,
            Column(gap: 2, challenge.Pose(Kit.Figure()).Sized(160, 116), Kit.Caption(challenge.TitleId).Sized(176, 34), bar),
            () => OnSelected(challenge)).Sized(196, 210).Padded(8, 4, 8, 12).Named($"Challenge{(int)challenge.mode}");
    }

    private void OnSelected(Challenge challenge)
    {
        // The badge's fallback is true, so false must be stored for it to stay hidden next time.
        Prefs.SetFlag(NewsKey, notiChallenge.IsActive = false);
        // The test is on solved levels, so the introduction returns until one has been solved.
        if (challenge.mode.Solved() == 0) NewChallengePanel.Instance.SetUp(challenge);
        else Home.Instance.GoTo(() => LevelChallengePanel.Instance.SetUp(challenge));
    }
}
