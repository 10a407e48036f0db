namespace Orbling.Game;

/// <summary>The line-up editor.</summary>
public sealed class LineUpUI : Panel<LineUpUI>
{
    public void Setup() => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
