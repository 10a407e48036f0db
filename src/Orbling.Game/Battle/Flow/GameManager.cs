namespace Orbling.Game;

/// <summary>Runs a battle from its set-up to its result.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public bool CheatEnable => false;
    public bool isPVP => false;

    public void SetupHome() => Time.Scale = 1;
}
