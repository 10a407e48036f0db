/*
 * Ties together the stage display, the battle button, the mining lands, the skill button and the
 * tutorial that points at them. SetUp either hands over to the map panel or calls ShowNormal,
 * which refreshes the parts from CampaignManager and pops them in. SetUpHelp opens the same panel
 * with its content hidden, and that hidden content later tells OnHelpRead to go on to the maps.
 * Tutorial steps are remembered as stored flags, and ShowTut4 works only once HideTut3 has set the
 * claim flag.
 */
namespace Orbling.Game;

/// <summary>The campaign's main screen: the next chapter above, the mining lands below.</summary>
public sealed class CampaignPanel : Panel<CampaignPanel>
{
    private const float PopSeconds = 0.5f, MusicVolume = 0.4f;

    private readonly CampaignBackdrop backdrop = new();
    private readonly CampaignStageUI stagesCtrl = new();
    private readonly CampaignMiningSlot slotCtrl = new();
    private readonly CampaignLandUI landCtrl;
    private readonly Widget content = Stack(), protentialNoti = Kit.Badge(), padlock = Kit.Icon("icons/lock", 40).Pin(Anchor.TopRight, -8, 8);
    private readonly Image protentialIcon = new Image("icons/skill-point").With(new FlyTarget(FlyKind.SkillPoint));
    private readonly Motion battlePulse = Motion.Pulse(0.1f);
    private readonly Button battleBtn, protentialBtn;
    private readonly Widget btnBattle;
    private readonly HelpCampaign help;
    private readonly CampTut tut;

    public CampaignPanel()
    {
        // Built here because a field initialiser cannot refer to another instance field such as
        // the backdrop.
        landCtrl = new CampaignLandUI(backdrop);
        help = new HelpCampaign(OnHelpRead).Hidden();
        battleBtn = Kit.Button(Tone.Gold, Row(gap: 6, Kit.Icon("icons/sword", 56), Kit.Title("/Camp/Battle")), OnClickPlay).Named("Battle");
        // The pulse sits on the button, while popping in and shrinking scale this wrapper, so the
        // two can run together without overwriting each other.
        btnBattle = Stack(battleBtn.Sized(216, 100).With(battlePulse)).Sized(230, 112);
        protentialBtn = Kit.TileButton(Tone.Violet, protentialIcon, Kit.SmallCaption("/Camp/Skills"), OnClickPotential)
            .Named("Skills").With(protentialNoti, padlock);
        tut = Attach(new CampTut(battleBtn, stagesCtrl, landCtrl, protentialBtn));
    }

    protected override PanelDepth Depth => PanelDepth.Page;

    private static CampaignManager Campaign => CampaignManager.Instance;

    /// <summary>Opens the screen, or the maps instead when the playing one has just been finished.</summary>
    public void SetUp()
    {
        ChoosingComponentUI.Instance.Deactive();
        MusicController.Instance.PlayClip_1(MusicType.BackgroundMusicCampaign, MusicVolume);
        // The last map on the hardest difficulty stands for the end of the campaign.
        var mapsRemain = !CampaignManager.maps[^1].IsFinishMapDiff(MapDifficult.Hard);
        // With no maps left, the map panel takes over only while a celebration is owed. After that
        // this screen opens as usual, with the battle button disabled.
        if (Campaign.IsPlayingMapDone && (mapsRemain || CampaignMapPanel.OwesCelebration))
        {
            CampaignMapPanel.Instance.SetUp(doneMap: true);
            return;
        }

        tut.HideTut();
        ShowNormal();
        if (!IsShowTut(CampTut.Battle))
        {
            SetShowedTut(CampTut.Battle);
            if (battleBtn.Interactable) tut.ShowTut(CampTut.Battle);
        }
        else if (!IsShowTut(CampTut.Mine) && CampaignManager.lands[0].IsUnlock)
        {
            // Unlike the battle step, this one does not set its flag here, so the hint returns at
            // each opening while the flag is unset.
            tut.ShowTut(CampTut.Mine);
        }
    }

    /// <summary>Opens with nothing but the explanation, which leads a newcomer on to the maps.</summary>
    public void SetUpHelp()
    {
        ChoosingComponentUI.Instance.Deactive();
        (content.IsActive, help.IsActive) = (false, true);
        // ShowNormal is not run on this path, so the scenery has to be set here.
        backdrop.ChangeBg(MapConcept.City, fade: false);
        Show();
    }

    public void SetUpProtential()
    {
        var isLocked = protentialIcon.Greyed = padlock.IsActive = !Campaign.IsUnlockPotential;
        protentialBtn.SetTone(isLocked ? Tone.Grey : Tone.Violet);
        // A locked skill tree never shows the badge, and PotentialPanel is not even asked.
        protentialNoti.IsActive = !isLocked && PotentialPanel.Instance.HasNoti();
    }

    /// <summary>A job has been started, skipped or claimed.</summary>
    public void UpdateLandUI()
    {
        slotCtrl.UpdateLand();
        landCtrl.UpdateLand();
    }

    public bool IsShowTut(int step) => Prefs.GetFlag($"{Name}_ShowTut{step}");

    public void SetShowedTut(int step) => Prefs.SetFlag($"{Name}_ShowTut{step}");

    /// <summary>The first land's job is done: teaches claiming, unless the player has claimed before.</summary>
    public void ShowTut3()
    {
        if (IsShowTut(CampTut.Claim)) return;
        // The help is the topmost layer of the stack and would cover what the tutorial points at.
        help.IsActive = false;
        tut.ShowTut(CampTut.Claim);
    }

    /// <summary>A job has been claimed, by whichever way.</summary>
    public void HideTut3()
    {
        // The flag is set by claiming, not by showing the hint, so ShowTut3 keeps teaching until
        // then. A player who claims unprompted is never taught.
        SetShowedTut(CampTut.Claim);
        tut.HideTut();
    }

    /// <summary>After the first claim: opens the way to the skill tree and points at it.</summary>
    public void ShowTut4()
    {
        if (!IsShowTut(CampTut.Claim) || IsShowTut(CampTut.Skills)) return;
        SetShowedTut(CampTut.Skills);
        // Must precede SetUpProtential, which reads this state to take the padlock and the grey
        // tone off the button.
        Campaign.SetUnlockPotential();
        SetUpProtential();
        tut.ShowTut(CampTut.Skills);
    }

    public override void Close()
    {
        base.Close();
        tut.HideTut();
        foreach (var part in (Widget[])[btnBattle, landCtrl])
        {
            // Stops a pop-in that is still running, which would work against the shrinking. The
            // parts end at scale 0 and rely on the PopIn calls in ShowNormal to return.
            part.KillTweens();
            part.ScaleTo(0, PopSeconds).Eased(Ease.InBack).Unscaled();
        }
    }

    public override void OnBack() => OnClickClose();

    protected override Widget Build() =>
        Stack(
            backdrop,
            content.Cover(Kit.Margin).With(Column(gap: 8,
                Row(gap: 12,
                    Kit.BackButton(OnClickClose), Kit.Title("/Camp/Title"), Spacer(),
                    Kit.IconButton(Tone.Green, "icons/check", OnFinishChapterCheat).Named("WinChapter").With(new ElementTester()),
                    Kit.IconButton(Tone.Blue, "icons/hint", OnClickHelp).Named("Help").Sized(56),
                    Kit.Counter(Currency.Elixir), Kit.Counter(Currency.Gem), Kit.Counter(Currency.Coin)).FillWidth().High(64),
                Column(gap: 12,
                    Row(gap: 16, stagesCtrl, btnBattle),
                    Row(gap: 48,
                        Column(gap: 40,
                            Kit.TileButton(Tone.Blue, new Image("icons/campaign"), Kit.SmallCaption("/Camp/Maps"), OnClickMap).Named("Maps"),
                            slotCtrl,
                            protentialBtn),
                        landCtrl).Padded(0, 0, 20, 0)).Grow()).Fill()),
            help).Cover();

    private static void Click() => SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);

    private void ShowNormal()
    {
        (help.IsActive, content.IsActive) = (false, true);
        // Battle and its pulse go off together once the playing map is done, as it has no chapter
        // left to fight.
        battleBtn.Interactable = battlePulse.Enabled = !Campaign.IsPlayingMapDone;
        Show();
        stagesCtrl.SetUp(Campaign.GetPlayingMap(), Campaign.GetPlayingDifficult());
        landCtrl.SetUp(Campaign.GetPlayingMap());
        slotCtrl.UpdateLand();
        SetUpProtential();
        btnBattle.PopIn(PopSeconds);
        landCtrl.PopIn(PopSeconds);
    }

    private void OnClickClose()
    {
        Click();
        Close();
        ChoosingComponentUI.Instance.Setup();
    }

    private void OnClickMap()
    {
        Click();
        OpenMaps();
    }

    private void OpenMaps()
    {
        Close();
        CampaignMapPanel.Instance.SetUp(doneMap: false);
    }

    private void OnClickPotential()
    {
        Click();
        // The locked button still takes clicks, so that it can say why nothing opens.
        if (!Campaign.IsUnlockPotential)
        {
            MessagePanel.Instance.SetUp(Localization.Text("/Home/LockedFeature"));
            return;
        }

        Close();
        PotentialPanel.Instance.Setup();
    }

    private void OnClickPlay()
    {
        Click();
        Close();
        PrefightPanel.Instance.SetUpCampaign();
    }

    private void OnClickHelp()
    {
        Click();
        help.IsActive = true;
    }

    private void OnHelpRead()
    {
        // Visible content means the help was opened from the button on this screen, so reading it
        // leads nowhere else.
        if (!content.IsActive) OpenMaps();
    }

    private void OnFinishChapterCheat()
    {
        Campaign.OnFinishChapter();
        // SetUp may open the map panel and return without hiding this one, so it has to be taken
        // down first.
        Deactive();
        SetUp();
    }
}
