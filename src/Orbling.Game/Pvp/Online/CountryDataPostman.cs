using System.Globalization;

namespace Orbling.Game;

/// <summary>A country's row on the score server: the sum of its players' points, this season and last.</summary>
public sealed record CountryDataPostman(int country_id, int score = 0, string? scoreOld = null, string? id = null)
{
    public long OldScore => long.TryParse(scoreOld, CultureInfo.InvariantCulture, out var points) ? points : 0;

    public LB_UserInfo ToUserInfo() => new(id ?? "", Helper.GetCountryName(country_id), country_id, score, "");
}
