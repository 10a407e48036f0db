namespace Orbling.Game;

/// <summary>Moves the camera during a battle.</summary>
public sealed class PlayingCamController : Node
{
    /// <summary>A cinematic or a focus move has the camera.</summary>
    public bool cineAtplay { get; set; }

    public void OnSetup() => GameUI.Instance.SetUp();

    public void FocusOn(Node target, float timeFocus, bool canInteractAfter, Action? task = null) => task?.Invoke();

    public void Shake(float duration, float strength) => Camera.Main.ShakeFrequency = strength;
}
