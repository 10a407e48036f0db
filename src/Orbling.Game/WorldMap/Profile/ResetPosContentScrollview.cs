namespace Orbling.Game;

/// <summary>Rewinds the list that it rides on whenever that is shown.</summary>
public sealed class ResetPosContentScrollview : Component
{
    protected override void OnEnable() => ((ScrollView)Node).Offset = default;
}
