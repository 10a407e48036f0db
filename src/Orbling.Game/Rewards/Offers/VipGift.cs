namespace Orbling.Game;

public static class VipGift
{
    /// <summary>One step of the daily gift; the hub takes one for each unlocked kind of unit.</summary>
    public static void AddVipGift() { }
}
