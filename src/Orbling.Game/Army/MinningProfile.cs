namespace Orbling.Game;

/// <summary>The one bonus record that the skill tree writes and that battles, upgrades and mining read.</summary>
public static class MinningProfile
{
    public const string POTENTIAL_UPGRADE_DATA = "PotentialUpgradeData";

    private static CampaignProfileData? data;

    public static CampaignProfileData GetData() => data ?? LoadData();

    /// <summary>Reads the record afresh, as every new game scene does. An unreadable text counts as no bonuses.</summary>
    public static CampaignProfileData LoadData() =>
        data = StoredJson.Read<CampaignProfileData>(POTENTIAL_UPGRADE_DATA) is { } stored && stored.IsSound() ? stored : new();

    public static void Save()
    {
        if (data is not null) StoredJson.Write(POTENTIAL_UPGRADE_DATA, data);
    }

    public static void SaveNew(CampaignProfileData newData)
    {
        data = newData;
        Save();
    }
}
