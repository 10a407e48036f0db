namespace Orbling.Game;

/// <summary>Answers a hint of the kind <see cref="HintType.Other"/>.</summary>
public sealed class HintObj : Component
{
    public Action? actionHint { get; init; }

    public void ShowHint() => actionHint?.Invoke();

    protected override void OnEnable() => PuzzoraLevelMap.OnShowHint += ShowHint;

    protected override void OnDisable() => PuzzoraLevelMap.OnShowHint -= ShowHint;
}
