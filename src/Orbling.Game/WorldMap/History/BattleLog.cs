namespace Orbling.Game;

/// <summary>One battle of the history, as it is stored.</summary>
/// <param name="status">0 for a victory, 1 for a defeat.</param>
/// <param name="mode">0 for a classic battle, 1 for a ranked one.</param>
/// <param name="enemyID">The attacked land.</param>
public sealed record BattleLog(int status, int mode, int enemyID, int kill, int summons, string times, string date);
