namespace Orbling.Game;

/// <summary>Pays the levels whose popup was skipped, as soon as the player is at home with no tutorial or other screen showing.</summary>
public sealed class OwedLevels : Node
{
    private static bool IsQuiet =>
        ChoosingComponentUI.Instance is { IsOpen: true } hub && hub.AllowToShowTut() && TutorialController.Instance.IsReady && PopupTurns.Instance.IsFree;

    protected override void Update()
    {
        if (PlayerProgress.IsRewardOwed && IsQuiet) Panel.OpenUnasked(LevelUpUI.Instance.Setup);
    }
}
