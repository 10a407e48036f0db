/*
 * Grants experience on a click, then opens the level-up screen if a level was gained outside the
 * tutorial.
 */
namespace Orbling.Game;

/// <summary>A tester's button on the hub that gives a battle's worth of experience.</summary>
public sealed class BtnLevelUp : Widget
{
    private const int baseExp = 100, MostForTime = 27;
    private const float ExpPerSecond = 0.15f;

    public BtnLevelUp() => this.With(Kit.IconButton(Tone.Violet, "icons/exp", LEvelUp).Named("AddExp"), new ElementTester());

    private static void LEvelUp()
    {
        // The time part is capped from 180 seconds on: 60 seconds give 109, three minutes or more
        // 127.
        PrefInfo.AddPlayerExp(baseExp + (int)Math.Min(MostForTime, ExpPerSecond * GameManager.Instance.GetSecondPlayingGame()));
        if (PlayerProgress.TryLevelUp() && !TutorialController.Instance.tutorialOnRun) LevelUpUI.Instance.Setup();
        ChoosingComponentUI.Instance.Setup();
    }
}
