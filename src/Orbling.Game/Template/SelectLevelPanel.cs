namespace Orbling.Game;

/// <summary>The puzzle levels, a page at a time.</summary>
public sealed class SelectLevelPanel : Panel<SelectLevelPanel>
{
    public void SetUp(int m) => Show();

    protected override Widget Build() => Stack();
}
