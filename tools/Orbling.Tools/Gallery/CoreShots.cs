namespace Orbling.Tools;

internal static class CoreShots
{
    public static IEnumerable<Shot> All =>
    [
        new("core-loader", TestGame.Launch, game => game.Wait(1)),
        new("core-notice", TestGame.Start, _ => MessagePanel.Instance.SetUp(Localization.Text("/Save/Recovered"))),
    ];
}
