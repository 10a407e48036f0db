/*
 * Runs the player's air strike as a cycle: StartCooldown begins Recharge, which blocks the button
 * and drains the dark filter, then makes it ready with a flash and a sound. A click starts the
 * next recharge and fires the tower's skill. GameUI starts the first cycle when a battle is set
 * up, so the strike is never ready from the outset.
 */
namespace Orbling.Game;

/// <summary>Calls the air strike, and recharges it.</summary>
public sealed class SkillButton : Button
{
    private const float FirstBattleSeconds = 25, Seconds = 45;

    private readonly Box filter = new Box(new BoxStyle(Palette.Ink.WithAlpha(0.6f), 18)) { FillMode = FillMode.FromTop }.Cover();
    private readonly Box flash = new Box(new BoxStyle(Color.White, 18)) { Alpha = 0 }.Cover();
    private readonly Motion eager = Motion.Rock(7, 1.1f);

    public SkillButton() : base(Styles.Raised(Tone.Red))
    {
        Clicked += UsingSkill;
        GreysWhenDisabled = false;
        this.Named("AirStrike").Sized(152, 122).Padded(10, 6, 10, 14).With(
            Column(gap: 0, Kit.Icon("icons/air-strike", 72).With(eager), Kit.SmallCaption("/Battle/AirStrike").Sized(130, 26)),
            filter,
            flash);
    }

    /// <summary>
    /// The marker belongs to the player's tower but is switched by SetReady, so the range shows
    /// only while the strike is ready.
    /// </summary>
    private static Node RangeMarker => GameManager.Instance.playerController.tower.baseRange;

    public void StartCooldown()
    {
        // Ends a recharge that is still running, since two at once would both move the filter and
        // announce the strike twice.
        StopRoutines();
        Run(Recharge());
    }

    private void UsingSkill()
    {
        var game = GameManager.Instance;
        this.Squeeze();
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        TutorialController.Instance.CompleteTut(Tutorial.FirstBattle);
        StartCooldown();
        game.playerController.TowerSkill();
        game.playingCamController.FocusOn(game.playerController.tower, 0.25f, canInteractAfter: true);
    }

    private IEnumerable<Wait> Recharge()
    {
        var full = GameManager.IsFirstLevel ? FirstBattleSeconds : Seconds;
        var recharge = UpgradeManager.Instance.GetSkillRecharge();
        SetReady(false);
        // Counts the share that is left from 1 to 0, and the filter copies it: halfway through,
        // 0.5 of the button is still covered.
        for (var left = 1f; left > 0; left -= Time.Delta / AnimSkill.Cooldown(full, recharge))
        {
            filter.FillAmount = left;
            yield return Wait.Frame;
        }

        SetReady(true);
        this.Squeeze();
        // Runs on real time, so a pause does not freeze the white flash over the button.
        Tweens.Value(flash, 1, 0, 0.2f, alpha => flash.Alpha = alpha).Unscaled();
        SoundController.Instance.PlaySoundEffect2(SFX_2.BaseSkillReady);
        // The lesson waits for a moment when it may interrupt, while the strike can already be
        // used.
        yield return Wait.Until(() => TutorialController.MayInterrupt);
        if (TutorialController.IsFirstBattleLesson) TutorialController.Instance.Tut3Step5(RangeMarker);
    }

    private void SetReady(bool ready)
    {
        Interactable = eager.Enabled = RangeMarker.IsActive = ready;
        filter.IsActive = !ready;
    }
}
