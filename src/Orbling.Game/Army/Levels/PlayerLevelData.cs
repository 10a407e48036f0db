namespace Orbling.Game;

/// <summary>One player level: the total experience that reaches it, and its reward of coins or a unit kind.</summary>
/// <param name="reward">The number of coins, or the unit's id.</param>
/// <param name="textReward">The id of the text that announces a unit.</param>
public sealed record PlayerLevelData(int level, int expNeed, int type, int reward, string textReward = "")
{
    public const int Coins = 1, Unit = 2;

    /// <summary>Level L is at index L - 1; the last row is the top level.</summary>
    public static IReadOnlyList<PlayerLevelData> Table => Content.Load<PlayerLevelData[]>("tables/player-levels");

    public bool IsUnit => type == Unit;
}
