namespace Orbling.Game;

/// <summary>The classic level after which the wheel, the calendar or the quests open.</summary>
public static class UnlockLevel
{
    private const int Fallback = 3;

    /// <summary>The first field of a remote setting such as "3,0".</summary>
    public static int Read(string key, string unset) =>
        int.TryParse(Prefs.GetString(key, unset).Split(',')[0], out var level) ? level : Fallback;
}
