/*
 * Taps through the puzzle game's menus, from level select, challenges and packs to settings and
 * promotion, and checks which screens, levels and sounds follow. Tests set progress through the
 * Profile callback when the first menu has to show it, or write it to PrefInfo in the running game
 * to jump ahead. Flow is the running game's controller and serves both to read the level that was
 * started and to skip play. Several tests also check that nothing of the war game, its save or its
 * music, comes through.
 */
namespace Orbling.Tests.PuzzleMenus;

public sealed class MenuTests
{
    private static GameController Flow => GameController.Instance;

    [Fact]
    public void The_puzzle_game_shows_nothing_of_the_war_game_and_leaves_its_save_alone()
    {
        var folder = Directory.CreateTempSubdirectory("orbling-").FullName;
        var warSave = Path.Combine(folder, new Launch().SaveName);
        // The war game has to be closed before its save is read, so that the text compared later
        // is the finished one.
        using (var war = TestGame.AtHome(new GameSetup { DataFolder = folder })) war.Restart();
        var before = File.ReadAllText(warSave);

        using (var game = TestGame.AtPuzzleMenu(new GameSetup { DataFolder = folder }))
        {
            // The puzzle game shares the folder but starts with its own progress at level 1.
            Assert.Equal(1, PrefInfo.GetTotalUnlockedLevel());
            game.Tap("Play").Tap("Skip").Tap("Home").WaitFor<Home>();
            // Skipping level 1 counts as solving it and unlocks level 2.
            Assert.Equal(2, PrefInfo.GetTotalUnlockedLevel());

            // Far enough for every feature of the war game to be due.
            PrefInfo.SetTotalUnlockedLevel(60);
            game.Restart(away: TimeSpan.FromDays(3)).DismissAd().Wait(20);
            Assert.IsType<Home>(Assert.Single(game.OpenScreens));
            Assert.False(MusicController.Instance.IsMusicPlaying);
        }

        // Compared after the puzzle game is disposed, so that anything written on closing is
        // caught too.
        Assert.Equal(before, File.ReadAllText(warSave));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_level_select_goes_round_and_starts_only_unlocked_levels()
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Profile = () => PrefInfo.SetTotalUnlockedLevel(3) });
        // Level 4 is still locked, so its tap must leave the panel open for Previous, which goes
        // from the first page round to the last. That page ends at level 275.
        game.Tap("Levels").Tap("Level4").Tap("Previous").Wait(0.5f);
        Assert.Equal((23, true, false), (SelectLevelPanel.Instance.chapter, game.CanTap("Level275"), game.CanTap("Level276")));

        // A drag of 50 is too short to turn the page. The one of 300 below turns it forward, from
        // the last page round to the first, where level 2 is.
        game.Drag(new(500, 600), new(450, 600));
        Assert.Equal(23, game.Wait(0.5f).Live<SelectLevelPanel>().Single().chapter);
        game.Drag(new(500, 600), new(200, 600));
        game.Wait(0.5f).Tap("Level2").WaitFor<GameUI>();
        Assert.Equal(2, Flow.currentLevel);
        game.Tap("Levels").Tap("Shop").Tap("WatchAds").WatchAd().Tap("Back").WaitFor<Home>();
        // One hint from the new profile and one from the ad in the shop.
        Assert.Equal(2, CoinManager.Instance.GetHint());
    }

    [Fact]
    public void With_every_level_solved_play_starts_the_last_and_the_stage_is_never_bare_meanwhile()
    {
        // Progress of 276 is one past the last level, which means that all 275 are solved; Play
        // has to start 275 and not look for a level 276.
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Profile = () => PrefInfo.SetTotalUnlockedLevel(276) });
        // Stops as soon as the menu is gone, while the puzzle may still be on its way, because
        // that is when a gap or a doubled scenery would show.
        game.Tap("Play").WaitUntil(() => !Home.Instance.IsLive);
        Assert.Single(game.Live<Scenery>());
        game.WaitForPuzzle();
        Assert.Equal(275, LevelManager.Instance.currentLevel);

        Flow.Retry();
        // Checked without a wait: the old scenery must be replaced within the retry itself.
        Assert.Single(game.Live<Scenery>());
    }

    [Fact]
    public void Music_without_a_clip_leaves_the_tune_playing()
    {
        using var game = TestGame.AtPuzzleMenu();
        var sound = SoundManager.Instance;
        // No sound has the value -1, so there is no clip to change to. The wait outlasts the fade
        // of 0.2 seconds, after which the old tune must still play at full volume.
        sound.ChangeMusic((SFX)(-1), 0.2f);
        game.Wait(1.5f);
        Assert.Equal(("music/puzzle-menu", 1, true), (sound.musicPlayer.Clip?.Name, sound.musicPlayer.Volume, sound.IsMusicPlaying()));
    }

    [Fact]
    public void A_challenge_is_introduced_paged_and_cheered_at_its_end()
    {
        var mode = Challenge.All[0].mode;
        using var game = TestGame.AtPuzzleMenu();
        game.Tap("Challenge1").Tap("PlayNow").WaitFor<GameUI>().Wait(0.2f);
        Assert.True(game.Shows($"{Localization.Text(Challenge.All[0].TitleId)}: Level 1"));
        game.Tap("Skip").Tap("Levels").WaitFor<LevelChallengePanel>().Tap("Back");
        // Progress is kept for each mode: the skipped level moves the challenge to 2 and leaves
        // the classic game at 1.
        Assert.Equal((2, 1), (mode.Reached(), GameMode.Classic.Reached()));

        PrefInfo.SetTotalUnlockedLevel(45, mode);
        // The panel opens at the page of the player's progress. Level 46 is locked, so its tap
        // starts nothing and Next still works.
        game.Tap("Challenge1").Tap("Level46").Tap("Next");
        Assert.Equal((true, false), (game.CanTap("Level70"), game.CanTap("Level71")));
        // Next goes from the last page round to the first, and once more to the page with level
        // 22.
        game.Tap("Next").Tap("Next").Tap("Level22").WaitFor<GameUI>();
        Assert.Equal((22, mode), (Flow.currentLevel, Flow.currentMode));

        // Level 70 is the challenge's last, so finishing it leads to the closing panel. From there
        // the classic game starts at its own progress, level 1.
        Flow.SetUp(70, mode);
        game.WaitFor<GameUI>();
        Flow.FinishLevel();
        game.Tap("Next").WaitFor<FinishChallengePanel>().Tap("Normal").WaitFor<GameUI>();
        Assert.Equal((1, GameMode.Classic), (Flow.currentLevel, Flow.currentMode));
    }

    [Fact]
    public void Ads_unlock_the_eraser_and_from_level_30_the_bonus_pack()
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Profile = () => PrefInfo.SetTotalUnlockedLevel(29) });
        // It opens as level 30 is reached, so the notice asks for the one before it.
        Assert.True(game.Tap("Packs").WaitFor<MessagePanel>().Shows("Solve level 29 to open"));
        game.Tap("Ok").Tap("Eraser").Tap("Unlock").WatchAd().Tap("Ok");
        Assert.Contains("ERASER_SELECT_00", game.Events);

        PrefInfo.SetTotalUnlockedLevel(30);
        // The pack takes three watched ads. The one closed early doesn't count, so only two are in
        // by the end of this line.
        game.Tap("Shop").Tap("Back").Tap("Packs").Tap("Unlock").WatchAd().Tap("Unlock").CloseAd().Tap("Unlock").WatchAd();
        Assert.False(game.CanTap("PlayPack"));
        game.Tap("Unlock").WatchAd().Tap("PlayPack").WaitFor<GameUI>();
        Assert.True(Flow.isPlayingPack);
    }

    [Fact]
    public void The_testers_build_opens_the_bonus_pack_that_it_shows_unlocked()
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Launch = new() { BuildMode = AdsState.UnlockAll } });
        // In this build the Unlock taps count without an ad, though the pack still takes three of
        // them.
        game.Tap("Packs").Tap("Unlock").Tap("Unlock").Tap("Unlock").Tap("PlayPack").WaitFor<GameUI>();
        Assert.True(Flow.isPlayingPack);
    }

    /// <summary>
    /// Level 3 is too early for the badge, level 7 is when it is due, and the last row has the
    /// eraser unlocked already.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void The_erasers_badge_stays_away_once_the_eraser_was_looked_at_or_unlocked(int level, bool unlockedBefore)
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup
        {
            Profile = () =>
            {
                PrefInfo.SetTotalUnlockedLevel(level);
                // The stored key alone marks the eraser as unlocked, even with the value 0.
                if (unlockedBefore) Prefs.SetInt(NewEraserPanel.UsingKey, 0);
            },
        });
        Assert.Equal(level >= 7 && !unlockedBefore, HasBadge());

        game.Tap("Eraser");
        if (!unlockedBefore) game.Tap("Unlock").WatchAd();
        game.Tap("Ok");
        // Level 8 is past the point where the badge is due, so only the earlier visit can keep it
        // away after the restart.
        PrefInfo.SetTotalUnlockedLevel(8);
        game.Restart().DismissAd().Wait(0.5f);
        Assert.False(HasBadge());

        // Being live is part of the test because a hidden badge may still be in the tree.
        bool HasBadge() => game.Live<Widget>().Single(widget => widget.Name == "Eraser").FindAll<Box>().Exists(box => box.Name == "Badge" && box.IsLive);
    }

    [Fact]
    public void The_settings_switch_the_puzzle_sounds()
    {
        using var game = TestGame.AtPuzzleMenu();
        var sound = SoundManager.Instance;
        game.Tap("Settings").Tap("Music").Tap("Sound").Tap("Close").Tap("Play").WaitFor<GameUI>().Wait(1.5f).Tap("Retry");
        // A muted player still changes its tune, so the right one is there when the sound comes
        // back.
        Assert.Equal(("music/puzzle", true), (sound.musicPlayer.Clip?.Name, sound.musicPlayer.Mute));
        // The tap on Retry just before would have left a one-shot here with sounds on, as the tap
        // on Shop does below.
        Assert.Empty(sound.sfxPlayer.OneShots);

        game.Tap("Home").Tap("Settings").Tap("Music").Tap("Sound").Tap("Close").Wait(1.5f).Tap("Shop");
        Assert.Equal(("music/puzzle-menu", false, true), (sound.musicPlayer.Clip?.Name, sound.musicPlayer.Mute, sound.IsMusicPlaying()));
        Assert.NotEmpty(sound.sfxPlayer.OneShots);
        Assert.False(MusicController.Instance.IsMusicPlaying);
    }

    [Fact]
    public void The_promotion_waits_its_turn_and_gives_the_coin_counters_back()
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup { Profile = () => PrefInfo.SetTotalUnlockedLevel(50) });
        // The promotion is refused 4 minutes after the start and allowed at 6, so its waiting time
        // lies between the two.
        game.MoveClock(TimeSpan.FromMinutes(4));
        Assert.False(AdInterPanel.Instance.SetUp());
        game.MoveClock(TimeSpan.FromMinutes(2));
        Assert.True(AdInterPanel.Instance.SetUp());
        game.Tap("Close").Wait(0.5f);
        Assert.Contains(game.Live<CoinPanel>(), counter => counter.Currency == Currency.Coin);
        // Closing lets time run again, and having just been shown, the promotion must wait anew.
        Assert.Equal((1, false), (Time.Scale, AdInterPanel.Instance.SetUp()));
    }
}
