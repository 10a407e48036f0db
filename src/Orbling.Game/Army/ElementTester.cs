namespace Orbling.Game;

/// <summary>Keeps its node only in the build mode that unlocks everything.</summary>
public sealed class ElementTester : Component
{
    protected override void Start() => Node.IsActive = Launch.Current.BuildMode == AdsState.UnlockAll;
}
