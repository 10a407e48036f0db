/*
 * ForTesters builds the widget, and its button opens and closes a bubble of figures. They are read
 * from GameManager's current level and the bot's RankedSkill at the press, so they don't follow
 * later changes.
 */
namespace Orbling.Game;

/// <summary>Shows a tester the script of the running battle and the enemy's air strike. It is not translated.</summary>
public sealed class ShowInfoLevel : Flex
{
    private readonly Label lines = Kit.Note().Plain().Flush().Sized(440, 250);
    private readonly Box infoPanel;

    private ShowInfoLevel() : base(vertical: true, gap: 6) => this.Aligned(Anchor.TopRight).With(
        Kit.IconButton(Tone.Violet, "icons/info", OnClickShowInfo).Named("Debug Info"),
        infoPanel = Kit.Bubble(lines));

    /// <summary>Only in a build where everything is unlocked.</summary>
    public static ShowInfoLevel? ForTesters() => Launch.Current.BuildMode == AdsState.UnlockAll ? new ShowInfoLevel() : null;

    /// <summary>
    /// Starts closed each time, so figures from an earlier battle are not left showing.
    /// </summary>
    protected override void OnEnable() => infoPanel.IsActive = false;

    private void OnClickShowInfo()
    {
        // Without a level the press does nothing. With one, the bot must already carry its
        // RankedSkill.
        if (GameManager.Instance.levelData is not { } level) return;
        var skill = GameManager.Instance.botController.Get<RankedSkill>()!;
        infoPanel.IsActive = !infoPanel.IsActive;
        // Invariant formatting keeps the decimal point the same in every language.
        lines.Says(FormattableString.Invariant($"""
            Level {level.level}, base {level.baseHp} HP at {level.baseDist}
            w1: {level.w1}
            w2: {level.w2}
            w3: {level.w3}
            wb: {level.wb}
            Delays: start {level.startDelay:F3}, spawn {level.spawnDelay:F3}, wave {level.waveDelay:F3}
            Skill: damage {skill.skilDamage}, range {skill.skillRange}, recharge {skill.skillRecharge:F3}, units {skill.UnitsAwaited}
            """));
    }
}
