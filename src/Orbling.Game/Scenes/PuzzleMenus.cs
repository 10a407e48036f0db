/*
 * Supplies the managers and screens that the puzzle game adds; GameScene appends each list to its
 * own when Launch.Current.Puzzles is set, and calls neither method otherwise.
 */
namespace Orbling.Game;

/// <summary>What the game scene holds only in the puzzle game.</summary>
internal static class PuzzleMenus
{
    public static IEnumerable<Node> Managers() => [new HeartManager(), new RewardEffect()];

    public static IEnumerable<Panel> Screens() =>
    [
        new Home(),
        new SelectLevelPanel(),
        new HintPanel(),
        new OverHintPanel(),
        new HeartPanel(),
        new LevelChallengePanel(),
        new NewChallengePanel(),
        new FinishChallengePanel(),
        new CoinShopPanel(),
        new NewEraserPanel(),
        new LevelPackManager(),
        new AdInterPanel(),
        new UIDailyGiftPanel(),
        new SpinPanel(),
        new SpinPanelOld(),
    ];
}
