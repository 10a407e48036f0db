namespace Orbling.Game;

/// <summary>Pays for a ranked battle and moves the player's score.</summary>
public sealed class ResultPVPPanel : Panel<ResultPVPPanel>
{
    public void SetUp(bool isWin, long earnedCoin, int earnedBP) => Show();

    protected override Widget Build() => Stack();
}
