/*
 * Starts battles and leads back to the map. Each of the three modes picks its level record and
 * opponent, reports the start and passes them to Begin, which clears the old field, resets the
 * battle's state and sets up both sides, food and boosters. SetupHome takes the way out and
 * restores the map and normal speed. Both go through Strike first, so nothing of one battle
 * reaches into the next.
 */
namespace Orbling.Game;

// Into a battle, and home again.
public sealed partial class GameManager
{
    /// <summary>This level is unwinnable until it has been lost once, which is what introduces the upgrades.</summary>
    private const int VariantLevel = 5;

    private const int LastReportedRankedLevel = 20;
    private const float MusicVolume = 0.4f;

    /// <summary>A classic attack on the land that the map holds.</summary>
    public void SetupLevel()
    {
        // Without a held land there is nobody to attack, so the player is sent home instead.
        if (WorldMapHandler.Instance.onHolingComponent is not { } land)
        {
            SetupHome();
            return;
        }

        var (level, invasions) = (ClassicLevel, AutoInvadingSystem.Instance);
        // The variant comes first, even in a revenge. Otherwise a revenge is fought on an earlier
        // record: at level 12 with a revengeLevel of 3, on that of level 9.
        var record = level == VariantLevel && !PrefInfo.UsedVarData5()
            ? LevelTable.Classic.Variant(VariantLevel)
            : LevelTable.Classic.Level(invasions.isOnRevenge ? level - invasions.revengeLevel : level);
        if (!invasions.isOnRevenge) Report($"Level_{level:000}");
        // The level passed for reporting is the player's own, not the lowered one of a revenge.
        Begin(PlayingMode.Normal, land, record, level);
    }

    public void SetupPvPLevel(CountryData attackData)
    {
        var level = PrefInfo.GetTotalUnlockedLevel(GameMode.Ranked);
        if (level <= LastReportedRankedLevel) Report($"PvP_Play_{level:00}");
        Begin(PlayingMode.Pvp, attackData, PVPManager.Instance.GetLevelData(), level);
    }

    public void SetupCampaignLevel()
    {
        var campaign = CampaignManager.Instance;
        var chapter = campaign.GetPlayingChapter();
        // "Easy_1_4" becomes "Campaign_0_1_04_Play". A name without exactly three parts, with
        // parts that are not numbers, or with a map above 1 is not reported, but its battle starts
        // all the same.
        if (chapter.name.Split('_') is [var difficulty, var mapText, var numberText]
            && int.TryParse(mapText, out var map) && int.TryParse(numberText, out var number) && map <= 1)
        {
            Report($"Campaign_{difficulty switch { "Easy" => 0, "Medium" => 1, _ => 2 }}_{map}_{number:00}_Play");
        }

        // A chapter without a record of its own is fought on the campaign's default.
        Begin(PlayingMode.Campaign, campaign.campaignData, chapter.levelData ?? campaign.defaultData, CampaignManager.TotalUnlockChapter() + 1);
    }

    public void Replay()
    {
        MasterControl.Instance.ShowInterstitialAd();
        Report($"Level_Replay_{ClassicLevel - 1:000}");
        if (isCampaign) SetupCampaignLevel();
        else SetupLevel();
    }

    /// <summary>Leaves the battle, if there is one, for the world map.</summary>
    public void SetupHome()
    {
        (isPlaying, isPause, mode) = (false, false, PlayingMode.Normal);
        Strike();
        GameUI.Instance.Deactive();
        // The buttons depend on the flag, so it must be read before the next line clears it.
        if (AutoInvadingSystem.Instance.isOnRevenge) WorldMapHandler.Instance.Pieces.TurnOffAllInvadingBtn();
        AutoInvadingSystem.Instance.isOnRevenge = false;

        var map = WorldMapHandler.Instance;
        map.IsActive = true;
        if (PrefInfo.IsDoneChoosingCountry)
        {
            map.SetupForChoosingAttackCountry();
        }
        else
        {
            map.SetupForChoosingFirstCountry();
            CameraController.Instance.SetupChooseFirst();
        }

        // The battle may have been left at a higher speed, which would otherwise carry over to the
        // map.
        Time.Scale = 1;
    }

    private static void Report(string name) => AnalyticsManager.Instance.LogEvent(name);

    /// <summary>
    /// Order matters: the old field is struck before the state is overwritten, and mode, opponent
    /// and record are set before the setups below run.
    /// </summary>
    private void Begin(PlayingMode battleMode, CountryData opponent, LevelData record, int reportedLevel)
    {
        Strike();
        (mode, currentAttackingCountry, levelData) = (battleMode, opponent, record);
        (isPlaying, isPause, timeCounting, killedUnit, summonedUnit) = (true, false, 0, 0, 0);
        TutorialController.Instance.ResetAllFlagTut3();

        WorldMapHandler.Instance.IsActive = false;
        CameraController.Instance.CameraOnPlay();
        battlefield.Open(isCampaign ? CampaignManager.Instance.GetPlayingMap().concept : null);
        // From the record's design units to world units. Both sides get the whole distance, and
        // the bot puts its base at half of it: 20 gives x = 10.
        var distance = record.baseDist / LevelData.DesignUnits;
        // This may start the waves at once, so the field has to be open by now.
        botController.Setup(record, distance);
        playerController.Setup(UpgradeManager.Instance.GetBaseHp(), distance);
        FoodManager.Instance.Setup(0);
        // Ranked battles are fought without boosters.
        if (isPVP) BoosterManager.Instance.HideBooster();
        else BoosterManager.Instance.Setup();
        playingCamController.OnSetup();

        MusicController.Instance.PlayClip_1(isCampaign ? MusicType.BackgroundMusicCampaignBattle : MusicType.BackgroundMusicBGBattle, MusicVolume);
        MediationManager.Instance.ChangeBannerPosition(BannerPosition.TOP);
        AnalyticsManager.Instance.LogLevelStart($"{reportedLevel}", GetModeNum());
        CheckInternet();
    }

    /// <summary>Switching the field off ends whatever was still under way on it: waves, planes, tornadoes, sparks.</summary>
    private void Strike()
    {
        ClearField();
        battlefield.IsActive = false;
    }
}
