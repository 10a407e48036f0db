namespace Orbling.Game;

/// <summary>Pays for a classic battle that was won.</summary>
public sealed class ResultPanel : Panel<ResultPanel>
{
    public void SetUp(int level, long earnedCoin) => Show();

    protected override Widget Build() => Stack();
}
