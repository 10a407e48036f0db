namespace Orbling.Game;

/// <summary>The numbers under which passed tutorials are stored.</summary>
public static class Tutorial
{
    /// <summary>Completing this one closes whatever is showing.</summary>
    public const int Any = -1;

    public const int FirstCountry = 1, Attack = 2, FirstBattle = 3, Upgrade = 4;
    public const int Tornado = 7, Meteor = 9, SpeedUp = 11, Immunity = 50;
    public const int GameSpeed = 22, Invasion = 31, RowSwap = 33;
}
