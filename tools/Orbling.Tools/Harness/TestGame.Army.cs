namespace Orbling.Tools;

// Moves on the army's screens.
public sealed partial class TestGame
{
    /// <summary>At home on player level 9 with elixir in the wallet. Kinds 0 to 5 are owned and in line-up A; kind 6 is unlockable.</summary>
    public static TestGame WithArmy(GameSetup? setup = null) => AtHome(new HomeProfile { PlayerLevel = 9, Coins = 24_600 }, Earlier(setup, () =>
    {
        for (var id = 0; id < 6; id++) PrefInfo.SetUnitLevel(id, 7 - id);
        PrefInfo.SetUnitLevel(6, UnitKind.UnlockableLevel);
        PrefInfo.SetSlotLineup(0, LineUp.FirstSix);
        PrefInfo.SetUsingLineup(0);
        PrefInfo.SetElixir(1400);
        Prefs.Increase("PlayerExp", 45);
    }));

    /// <summary>At home after the lost fifth battle, which the upgrade tutorial follows.</summary>
    public static TestGame BeforeUpgradeLesson(GameSetup? setup = null) => AtHome(new HomeProfile { Level = 5, PlayerLevel = 3 }, Earlier(setup, () =>
    {
        Prefs.Delete($"TutPassed_{Tutorial.Upgrade}");
        Prefs.SetFlag("VarData5");
        Prefs.SetFlag("UnlockedUpgrade");
    }));

    /// <summary>At home with six kinds of unit and a line-up editor that was never opened.</summary>
    public static TestGame BeforeLineUpLesson(GameSetup? setup = null) =>
        AtHome(new HomeProfile { PlayerLevel = 7 }, Earlier(setup, () => Prefs.Delete(LineUpUI.FirstOpeningKey)));

    /// <summary>Earns exactly the next level, as a battle would, and waits for its popup.</summary>
    public TestGame GainLevel()
    {
        Prefs.SetInt("PlayerExp", PlayerLevelData.Table[PlayerProgress.Level].expNeed);
        PlayerProgress.TryLevelUp();

        // It opened by itself, so its coin button comes on once the player has looked at it.
        return WaitFor<LevelUpUI>().WaitUntil(() => LevelUpUI.Instance.IsSettled);
    }

    public TestGame OpenSkillTree()
    {
        ChoosingComponentUI.Instance.Deactive();
        PotentialPanel.Instance.Setup();
        return WaitFor<PotentialPanel>();
    }

    /// <summary>Spins the wheel over the front-most list.</summary>
    public TestGame ScrollToEnd()
    {
        Wheel(Wait(0.4f).Live<ScrollView>().Last().ScreenPosition, turns: -200);
        return Wait(0.6f);
    }

    private static GameSetup Earlier(GameSetup? setup, Action profile) => (setup ??= new GameSetup()) with { Profile = profile + setup.Profile };
}
