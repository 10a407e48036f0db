namespace Orbling.Game;

/// <summary>Pays for a classic battle that was lost.</summary>
public sealed class ResultPanelFail : Panel<ResultPanelFail>
{
    public void SetUp(int level, int coin) => Show();

    protected override Widget Build() => Stack();
}
