namespace Orbling.Game;

public sealed class SpinController : Singleton<SpinController>
{
    public static int GetLevelUnlocked() => 3;
    public static Picture GetSprite(TypeGiftDailyReward type, int iconID = 0) => DataDailyReward.GetSprite(type, iconID);
    public int GetTicket(TicketType type) => Prefs.GetInt($"Storage_{type}");
    public void AddTicket(TicketType type, int amount) => Prefs.Increase($"Storage_{type}", amount);
}
