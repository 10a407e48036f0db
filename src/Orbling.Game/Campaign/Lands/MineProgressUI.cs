/*
 * Switches the foot of the card between a button and a countdown, and sets the miner in the shared
 * scene to match. SetUp picks the state from the land's job: none, running or done. While a job
 * runs, JobCountdown calls OnTick every second, and the tick that finds it done moves on to Claim.
 * The button and the countdown's bar share OnClickBtn, which decides by the state of the land at
 * the time of the click.
 */
namespace Orbling.Game;

/// <summary>The foot of a land's card: Mine while the land is free, then the countdown, then Claim.</summary>
internal sealed class MineProgressUI : Widget
{
    private readonly LandScene scene;
    private readonly JobCountdown progress;
    private readonly Label btnText = Kit.Caption(), miningText = Kit.Entry("/Camp/Digging").Tweak(label => label.Style = label.Style with { Size = 16 });
    private readonly Box noti = Kit.Badge();
    private readonly Motion pulse = Motion.Pulse(0.1f, 0.8f);
    /// <summary>
    /// Empty until the first SetUp, which has to run before a click or a tick can arrive.
    /// </summary>
    private CampaignLand land = null!;

    public MineProgressUI(LandScene scene)
    {
        this.scene = scene;
        mineBtn = Kit.Button(Tone.Green, "army/pickaxe", btnText, OnClickBtn).Sized(240, 66).With(noti, pulse);
        // The callback reads the field when it runs, so a skip acts on the land now shown, not on
        // the one shown at construction.
        progress = new JobCountdown(OnTick, onSkip: () => land.SkipMinning(), onClickBar: OnClickBtn).Hidden();
        this.Sized(316, 72).With(progress.With(miningText.Sized(200, 22).At(Anchor.TopLeft, 20, -16)), mineBtn);
    }

    public Button mineBtn { get; }

    public void SetUp(CampaignLand shown)
    {
        land = shown;
        if (land.MinningWork is not { } work) SetNoMinning();
        else if (work.IsDone) SetDone();
        else SetMinningProgress();
    }

    private void SetNoMinning()
    {
        // With all mining slots taken the button stays, but without its badge and pulse.
        ShowButton(Tone.Green, "Mine", calls: !CampaignManager.FullSlotMining);
        scene.ShowMiner(null);
    }

    private void SetMinningProgress()
    {
        (mineBtn.IsActive, progress.IsActive) = (false, true);
        progress.Follow(land);
        scene.ShowMiner("mine");
    }

    private void SetDone()
    {
        ShowButton(Tone.Gold, "Claim", calls: true);
        scene.ShowMiner("mine_complete");
        // Asks for the claim lesson each time the first land is found done, also while the pages
        // are still being dealt.
        if (land == CampaignManager.lands[0]) CampaignPanel.Instance.ShowTut3();
    }

    private void ShowButton(Tone tone, string name, bool calls)
    {
        (mineBtn.IsActive, progress.IsActive, noti.IsActive, pulse.Enabled) = (true, false, calls, calls);
        mineBtn.Named(name).SetTone(tone);
        // The name serves as the button's name and as part of the text key: Mine gives
        // /Camp/MineText.
        btnText.Localize($"/Camp/{name}Text");
    }

    private void OnTick(MinningWork work)
    {
        if (!work.IsDone) return;
        // The sound is left out while the progress panel is open.
        if (!CampaignMineProgessPanel.Instance.IsOpen) SoundController.Instance.PlaySoundEffect(SFX_2.QuestComplete);
        SetDone();
    }

    private void OnClickBtn()
    {
        if (land.IsMinning)
        {
            SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
            CampaignMineInfoPanel.Instance.SetUp(land);
            return;
        }

        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm, 0.5f);
        // The order matters: the first job skips both panels, and full slots lead to the list of
        // jobs because no new one can be set up.
        if (!CampaignPanel.Instance.IsShowTut(CampTut.Mine)) StartFirstJob();
        else if (CampaignManager.FullSlotMining) CampaignMineProgessPanel.Instance.SetUp();
        else CampaignMineSetUpPanel.Instance.SetUp(land);
    }

    private void StartFirstJob()
    {
        // Marks the lesson as shown, so the next click on a free land goes on to the panels
        // instead of starting another job of firstJobMinutes.
        CampaignPanel.Instance.SetShowedTut(CampTut.Mine);
        land.SetMinning(new MinningWork().StartedNow(TimeSpan.FromMinutes(MiningRules.Table.firstJobMinutes)));
    }
}
