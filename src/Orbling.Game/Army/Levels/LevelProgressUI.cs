namespace Orbling.Game;

/// <summary>The level road.</summary>
public sealed class LevelProgressUI : Panel<LevelProgressUI>
{
    public IReadOnlyList<PlayerLevelData> playerData => PlayerLevelData.Table;

    public Picture GetLevelSprite() => PlayerProgress.BadgeOf(PlayerProgress.Level);

    public void Setup() => InvalidateLayout();

    public void OnSetup() => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
