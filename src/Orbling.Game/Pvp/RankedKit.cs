namespace Orbling.Game;

/// <summary>The parts that the ranked screens share.</summary>
public static class RankedKit
{
    public const string PointsIcon = "icons/trophy";

    /// <summary>Room for a server id, which stands in for a missing name.</summary>
    private const int LongestName = 30;

    public static Tabs BoardTabs(Action<Leaderboard> onPick)
    {
        var tabs = new Tabs(Pick, [Face("icons/crown", "/PVP/Players"), Face("icons/language", "/PVP/Countries")]);
        foreach (var board in Enum.GetValues<Leaderboard>()) tabs.Buttons[(int)board].Wide(240).Named($"{board}");
        return tabs;

        static Widget Face(string icon, string textId) => Row(gap: 8, Kit.Icon(icon, 34), Kit.Caption(textId));

        void Pick(int index)
        {
            SoundController.Instance.PlaySoundEffect(SFX_2.ShopTab);
            onPick((Leaderboard)index);
        }
    }

    public static Widget Points(Label amount) => Kit.Counter(Kit.Icon(PointsIcon, 52), amount);

    /// <param name="daysId">The form that whole days take.</param>
    public static Widget Countdown() =>
        Kit.Pill(Row(gap: 8,
            Kit.Icon("icons/clock", 34),
            Kit.Caption().Sized(320, 36).With(new LiveText(() => SeasonEnd(PVPManager.Instance.TimeLeft)))));

    /// <summary>The gate and the leaderboards write the time left alike.</summary>
    public static string SeasonEnd(TimeSpan left) =>
        $"{Localization.Text("/PVP/SeasonEnd")} {(left.Days >= 1 ? Localization.Text("/PVP/DaysHours", left.Days, left.Hours) : TimeLeft.Digits(left))}";

    /// <summary>A country's name is translated. A player's comes from anywhere, so it is shown as one short line of plain text.</summary>
    public static void ShowName(this Label label, LB_UserInfo info, Leaderboard board = Leaderboard.Players)
    {
        if (board == Leaderboard.Countries) label.Localize(Contender.Of(info.countryID).NameId);
        else label.Plain().Says(Shortened(info.name));
    }

    /// <remarks>
    /// Written out rather than as a query over the name's characters, whose generic steps over them are compiled at
    /// first use: with fifty names, that was a tenth of the board's first frame.
    /// </remarks>
    private static string Shortened(string name)
    {
        var shown = new System.Text.StringBuilder(name.Length);
        Span<char> units = stackalloc char[2];
        var count = 0;
        foreach (var character in name.ReplaceLineEndings(" ").EnumerateRunes())
        {
            if (count++ == LongestName) break;
            shown.Append(units[..character.EncodeToUtf16(units)]);
        }

        return shown.ToString();
    }

    public static FigureView WearCountryOf(this FigureView figure, LB_UserInfo info) => figure.Wear(Helper.GetSkin(info.countryID));
}
