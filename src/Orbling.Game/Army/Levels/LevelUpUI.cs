namespace Orbling.Game;

/// <summary>Hands over a level's reward.</summary>
public sealed class LevelUpUI : Panel<LevelUpUI>
{
    /// <summary>Opens for the lowest level that is owed; does nothing when none is.</summary>
    public void Setup()
    {
        if (PlayerProgress.TakeOwedLevel() is not null) Show();
    }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
