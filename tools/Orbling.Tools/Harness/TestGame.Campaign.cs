namespace Orbling.Tools;

// Moves in the campaign and its mines.
public sealed partial class TestGame
{
    /// <summary>At home with the campaign's lessons behind and so many chapters won, counted over all maps and difficulties.</summary>
    public static TestGame WithCampaign(int chaptersWon, GameSetup? setup = null, HomeProfile? profile = null) =>
        AtHome(profile ?? new HomeProfile { Level = 16, PlayerLevel = 9, UnitLevel = 6 }, Earlier(setup, () => StoreCampaign(chaptersWon)));

    /// <summary>From the hub to the campaign screen, through the help, the maps and a finished map's celebration if they come.</summary>
    public TestGame OpenCampaign()
    {
        Tap(CampaignLockPanel.Instance.IsOpen ? "Join" : "Campaign");
        if (!CampaignPanel.Instance.IsShowTut(0)) Tap("Ok");
        return ReachChapters();
    }

    /// <summary>From the campaign screen into the next chapter's battle. A mining lesson in the way is followed first.</summary>
    public TestGame StartChapter()
    {
        if (CampaignManager.lands[0].IsUnlock && !CampaignPanel.Instance.IsShowTut(1)) Tap("Mine").Wait(5);
        if (TutorialController.Instance.Spotlight.IsDimmed && CanTap("Claim")) Tap("Claim").Tap("Close").Tap("Skills").LeaveSkillLesson();
        return Tap("Battle").WaitFor<GameUI>();
    }

    /// <summary>Fights the running chapter to its end, won or lost, and goes back to the campaign screen.</summary>
    public TestGame FinishChapter() => FightUntil<ResultCampaignPanel>().Tap("Home").ReachChapters();

    /// <summary>Picks the playing map if the map screen is up.</summary>
    private TestGame ReachChapters()
    {
        if (Wait(0.5f).Live<CampaignMapPanel>().Any())
        {
            if (Wait(3).Live<MessagePanel>().Any()) return Tap("Ok").Tap("Back").OpenCampaign();
            Tap($"Map{CampaignManager.Instance.GetPlayingMap().mapID}");
        }

        return WaitFor<CampaignPanel>().Wait(0.3f);
    }

    private TestGame LeaveSkillLesson() => Tap("Ok").Tap("Back").WaitFor<CampaignPanel>();

    private static void StoreCampaign(int chaptersWon)
    {
        var chapters = Enum.GetValues<MapDifficult>().SelectMany(difficulty => CampaignManager.maps.SelectMany(map => map.Chapters[difficulty])).ToList();
        foreach (var chapter in chapters.Take(chaptersWon))
        {
            var map = CampaignManager.maps[chapter.MapId - 1];
            CampaignManager.SetPassChapter(chapter.name);
            map.SetLatestChapter(chapter.Difficulty, chapter.Number + 1);
            if (map.IsFinishMapDiff(chapter.Difficulty)) Prefs.SetInt("CampaignLastShowAnimMap", Prefs.Increase("TotalPassMapCampaign"));
        }

        var next = chapters[Math.Min(chaptersWon, chapters.Count - 1)];
        StoredJson.Write("CampaignProgress", new CampaignProgressData(next.MapId, next.Difficulty));
        Prefs.SetInt("TotalPassChapterCampaign", chaptersWon);
        foreach (var land in CampaignManager.lands.Where(land => land.IsUnlock)) Prefs.SetFlag($"ShowAnim{land.Key}");
        for (var step = 0; step < 4; step++) Prefs.SetFlag($"CampaignPanel_ShowTut{step}");
        Prefs.SetFlag("CampaignMapPanel_ShowTut");
        Prefs.SetFlag("CampaignUnlockPotential");
    }
}
