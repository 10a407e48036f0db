using System.Globalization;

namespace Orbling.Game;

/// <summary>The remote parameters and how each is stored. Whoever reads one brings a default of their own.</summary>
public static class RemoteParameters
{
    /// <summary>In the order in which they are copied.</summary>
    private static readonly (string Name, Action<string, string> Store)[] All =
    [
        .. Each(Text, "Lucky_Spin", "Tax_Reward", "Daily_Gift", "Quest_system"),
        .. Each(Whole, "Booster_require", "Rate_Us", "Require_internet"),
        .. Each(Text, "Mode_PvP", "Mode_PvP2", "Mode_Campaign", "Campaign_Elixir_Reward"),
        ("AdSetting_time_reward", Whole),
        .. Each(Text, "AdSetting_time_normal", "AdSetting_play", "AdSetting_level"),
        ("level_show_rate", Whole),
        ("Open_ADS", Text),
        .. Each(Fixed(2), "surprise_times", "special_max", "subs_max"),
        .. Each(Fixed(3), "special_time1", "special_time2", "subs_time1", "subs_time2"),
        ("surprise_max", Fixed(1)),
        ("removeads_time", Fixed(5)),
        ("Auto_Shield", Whole),
        .. Each(Floats, "Unlock_Booster", "Gold_wingame", "Reward_losegame", "Gold_rewardads", "Pack_Starter", "Popup_SurpriseGift", "Popup_Show"),
        .. Each(Text, "Protect_Territory", "Add_NativePosition", "Add_InterPosition"),
        .. Each(Whole, "Native_Ads", "TypeBuyBooster"),
    ];

    public static IEnumerable<string> Names => All.Select(parameter => parameter.Name);

    /// <summary>An empty value leaves its key alone. One that does not parse stops the copy there, and the answer is false.</summary>
    public static bool CopyToStore(IReadOnlyDictionary<string, string> values, Action<string, string> onStored)
    {
        foreach (var (name, store) in All)
        {
            var value = values.GetValueOrDefault(name, "");
            try
            {
                store(name, value);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Error($"The remote value \"{name}\" cannot be \"{value}\"; it and those after it stay as they were.");
                return false;
            }

            if (value != "") onStored(name, value);
        }

        return true;
    }

    private static IEnumerable<(string, Action<string, string>)> Each(Action<string, string> store, params string[] names) =>
        names.Select(name => (name, store));

    private static void Text(string name, string value)
    {
        if (value != "") Prefs.SetString(name, value);
    }

    private static void Whole(string name, string value)
    {
        if (value != "") Prefs.SetInt(name, int.Parse(value, CultureInfo.InvariantCulture));
    }

    private static void Floats(string name, string value)
    {
        if (value == "") return;
        foreach (var (index, field) in value.Split(',').Index()) Prefs.SetFloat($"{name}_{index}", float.Parse(field, CultureInfo.InvariantCulture));
    }

    /// <summary>The offers' pacing is not up to the server: any successful fetch sets it to this.</summary>
    private static Action<string, string> Fixed(int constant) => (name, _) => Prefs.SetInt(name, constant);
}
