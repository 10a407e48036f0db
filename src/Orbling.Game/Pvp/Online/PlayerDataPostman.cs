namespace Orbling.Game;

/// <summary>A player's row on the score server. <paramref name="data"/> is a <see cref="DataPlayerPostMan"/> as JSON text.</summary>
public sealed record PlayerDataPostman(string username, int country_id, int score, string? data = null)
{
    public DataPlayerPostMan? ToDataPostman() => ServerJson.Read<DataPlayerPostMan>(data);

    public LB_UserInfo ToUserInfo()
    {
        var payload = ToDataPostman();
        return new LB_UserInfo(username, payload?.name ?? username, country_id, score, payload?.extra ?? "");
    }
}

/// <summary>What the server keeps for a player without looking at it.</summary>
public sealed record DataPlayerPostMan(string? name = null, string? extra = null);
