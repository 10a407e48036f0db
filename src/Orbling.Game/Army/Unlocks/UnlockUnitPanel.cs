namespace Orbling.Game;

/// <summary>Offers an unlockable unit.</summary>
public sealed class UnlockUnitPanel : Panel<UnlockUnitPanel>
{
    /// <returns>Whether it opened; only then may a battle pause for it.</returns>
    public bool Setup(int unitId, SpawnUnitButton? button = null) => false;

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
