namespace Orbling.Game;

/// <summary>The two sides face each other before a classic or campaign battle.</summary>
public sealed class PrefightPanel : Panel<PrefightPanel>
{
    public void SetUpCampaign() => Show();

    protected override Widget Build() => Stack();
}
