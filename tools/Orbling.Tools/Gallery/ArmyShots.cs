/*
 * Lists the gallery's pictures of the army screens: upgrades, line-ups, level-ups, new units and
 * the skill tree. A shot pairs a name with a function that starts a game in a fitting state and
 * one that drives that game to the screen. Most start from Veteran, while the lessons and
 * level-ups need profiles of their own. The panels are reached through static instances, so the
 * driving step can only run once the game has started.
 */
namespace Orbling.Tools;

internal static class ArmyShots
{
    /// <summary>
    /// Reading this builds the list anew but starts no game. The Instance lookups sit inside the
    /// lambdas, so they happen when a shot is played and not when the list is made.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("army-upgrade-unit", Veteran, game => game.Open(UpgradeUI.Instance.Show).Tap("Unit3").Wait(0.5f)),
        new("army-upgrade-unlockable", Veteran, game => game.Open(UpgradeUI.Instance.Show).Tap("Unit6").Wait(0.5f)),
        new("army-upgrade-locked", Veteran, game => game.Open(UpgradeUI.Instance.Show).ScrollToEnd().Tap("Unit9").Wait(0.5f)),
        new("army-upgrade-base", Veteran, game => game.Open(UpgradeUI.Instance.Show).Tap("BaseTab").Tap("Base3")),
        new("army-upgrade-tutorial", TestGame.BeforeUpgradeLesson, game => game.Open(UpgradeUI.Instance.Show).Tap("Unit1").Wait(0.5f)),
        new("army-locked", Veteran, _ => UpgradeLockPanel.Instance.SetUp(Localization.Text("/Home/FeatureAfterWins", UpgradeManager.LastLevelWithoutUpgrades), "icons/upgrade")),
        new("army-line-up", Veteran, game => game.Open(LineUpUI.Instance.Setup).Tap("AddLineUp").Tap("LineUpA")),
        new("army-line-up-edit", Veteran, game => game.Open(LineUpUI.Instance.Setup).Tap("Edit").Tap("ShowLocked").Tap("Slot2").Tap("Slot2").Wait(0.5f)),
        new("army-line-up-tutorial-sort", TestGame.BeforeLineUpLesson, game => game.Open(LineUpUI.Instance.Setup).Tap("Edit").Wait(1)),
        new("army-line-up-tutorial", TestGame.BeforeLineUpLesson, game => game.Open(LineUpUI.Instance.Setup).Tap("Edit").Tap("Sort").Wait(0.5f)),
        new("army-road", Veteran, _ => LevelProgressUI.Instance.OnSetup()),
        new("army-level-up-coins", Veteran, game => game.GainLevel().Wait(1.5f)),
        new("army-level-up-unit", setup => TestGame.AtHome(new HomeProfile { PlayerLevel = 6 }, setup), game => game.GainLevel().Wait(1.5f)),
        new("army-level-up-held", setup => TestGame.AtHome(new HomeProfile { PlayerLevel = 6 }, setup), game =>
        {
            // Opened by itself: the coin button waits, greyed, for the player to have looked.
            Prefs.SetInt("PlayerExp", PlayerLevelData.Table[PlayerProgress.Level].expNeed);
            // PlayerExp now holds exactly what the table asks for at the current level, so this
            // call can raise the level and the panel opens by the game's own doing, without
            // GainLevel.
            PlayerProgress.TryLevelUp();
            game.WaitFor<LevelUpUI>();
        }),
        new("army-level-up-gift", setup => TestGame.AtHome(new HomeProfile { PlayerLevel = 1 }, setup), game => game.GainLevel().Wait(1.5f)),
        new("army-unlock-unit", Veteran, game =>
        {
            // The panel takes the unit's kind as a number, and the wait lets its entrance play
            // before the picture.
            UnlockUnitPanel.Instance.Setup(6);
            game.Wait(2);
        }),
        new("army-new-unit", Veteran, game =>
        {
            PreviewNewBallUI.Instance.Setup(5);
            game.Wait(3.6f);
        }),
        new("army-next-unit", Veteran, _ =>
            NextUnitPopup.Instance.SetUp(Localization.Text("/NextUnit/Narrator").Replace("XXX", "11"), new UnitKind(7).Stats.assets)),
        new("army-skills-help", Veteran, game => game.OpenSkillTree().Wait(3)),
        new("army-skills-tutorial", Veteran, game => game.OpenSkillTree().Tap("Ok").Wait(0.5f)),
        new("army-skills", Veteran, game =>
        {
            // The help and tutorial shots leave this flag alone and meet an Ok button on the tree.
            // With the flag set beforehand, the tree is opened here with nothing to tap away.
            Prefs.SetFlag(PotentialManager.ENABLE_POTENTIAL_TUT);
            // The upgrades are made before the tree opens, so it is already showing them when it
            // appears.
            foreach (var node in PotentialManager.Instance.nodeGroup.Take(4)) PotentialManager.Instance.Upgrade(node);
            game.OpenSkillTree().Wait(1);
        }),
        new("army-skills-edge", Veteran, game =>
        {
            Prefs.SetFlag(PotentialManager.ENABLE_POTENTIAL_TUT);
            game.OpenSkillTree().ScrollToEnd();
            // Positions are read after the scroll, since they are places on the screen. Of skill
            // buttons centred at 300, 620 and 910, the one at 910 is tapped. If no live button's
            // name began with Skill, the result would be null and the next line would throw.
            var last = game.Live<Button>().Where(button => button.Name.StartsWith("Skill", StringComparison.Ordinal)).MaxBy(button => button.ScreenBounds.Center.X)!;
            game.Tap(last.Name).Wait(1);
        }),
    ];

    private static TestGame Veteran(GameSetup setup) => TestGame.WithArmy(setup);

    private static TestGame Open(this TestGame game, Action screen)
    {
        // The chooser is put away before the screen opens. Shots that call a panel directly skip
        // this and leave the chooser as the start left it.
        ChoosingComponentUI.Instance.Deactive();
        screen();
        return game;
    }
}
