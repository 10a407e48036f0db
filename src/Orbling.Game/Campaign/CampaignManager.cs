namespace Orbling.Game;

/// <summary>The player's way through the campaign.</summary>
public sealed class CampaignManager : Singleton<CampaignManager>
{
    /// <summary>How many different chapters have ever been passed.</summary>
    public static int TotalUnlockChapter() => Prefs.GetInt("TotalPassChapterCampaign");
}
