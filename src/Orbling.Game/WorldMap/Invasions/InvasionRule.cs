using System.Globalization;

namespace Orbling.Game;

/// <summary>The remote rule "Protect_Territory". Times are in minutes.</summary>
/// <param name="levelActive">The classic level from which lands are attacked.</param>
/// <param name="onlineInvadingTime">The time between attacks during play.</param>
/// <param name="offlineInvadingTime">The absence that brings an attack at the start.</param>
/// <param name="expireReclaimTime">How long the player has to answer an attack.</param>
/// <param name="revengeLevel">How many levels easier the battle for a lost land is.</param>
public sealed record InvasionRule(
    int levelActive, int onlineInvadingTime, int offlineInvadingTime, int expireReclaimTime, int revengeLevel, int maxInvading, int maxInvadingPerSession)
{
    public static readonly InvasionRule Default = new(7, 5, 120, 8, 3, 2, 2);

    /// <summary>Anything but seven whole numbers gives the default rule.</summary>
    public static InvasionRule Parse(string text)
    {
        int[] fields = [.. text.Split(',').Take(7).Select(field => int.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : -1)];
        return fields is [var level, var online, var offline, var expire, var revenge, var atOnce, var perRun] && fields.Min() >= 0
            ? new InvasionRule(level, online, offline, expire, revenge, atOnce, perRun)
            : Default;
    }
}
