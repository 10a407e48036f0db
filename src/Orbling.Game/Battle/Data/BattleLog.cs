namespace Orbling.Game;

public enum BattleLogStatus { Victory, Defeated }

/// <summary>One classic battle in the history, as it is stored. <paramref name="status"/> is a <see cref="BattleLogStatus"/>.</summary>
public sealed record BattleLog(int status, int mode, int enemyID, int kill, int summons, string times, string date);
