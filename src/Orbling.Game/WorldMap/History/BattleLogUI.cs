namespace Orbling.Game;

/// <summary>The tax office and the history of battles, a tab each.</summary>
public sealed class BattleLogUI : Panel<BattleLogUI>
{
    private readonly Flex content = Column(gap: 8);
    private bool isSetup;

    public void AddLog(BattleLog log)
    {
        if (isSetup) content.Add(Kit.Entry().Says(log.date)).SiblingIndex = 0;
    }

    public void ResetSetUp()
    {
        content.DestroyChildren();
        isSetup = false;
    }

    protected override Widget Build() => Kit.Popup(null, Close, content);
}
