namespace Orbling.Game;

/// <summary>A kind of unit as the player has it: its table row and its stored level.</summary>
public readonly record struct UnitKind(int Id)
{
    public const int LockedLevel = -1, UnlockableLevel = 0, FirstLevel = 1;

    /// <summary>What stands for the name and the figures of a kind that is still locked.</summary>
    public const string Unknown = "???";

    private const int GiftId = 1;

    public static IEnumerable<UnitKind> All => Enumerable.Range(0, UnitStats.OwnableKinds).Select(id => new UnitKind(id));

    public UnitStatsData Stats => UnitStats.Table.stats[Id];
    public string NameId => $"/Unit/N{Id}";
    public int Level => PrefInfo.GetUnitLevel(Id);
    public bool IsLocked => Level < UnlockableLevel;
    public bool IsUnlockable => Level == UnlockableLevel;
    public bool IsOwned => Level >= FirstLevel;
    public bool IsAtTop => Level >= Stats.upgradeCost.Length;

    /// <summary>The popups give this kind away.</summary>
    public bool IsGift => Id == GiftId;

    public Price UnlockPrice => Price.Discounted(Stats.upgradeCost[0]);

    /// <summary>The price of the next level, for an owned kind that has one.</summary>
    public Price? UpgradePrice => IsOwned && !IsAtTop ? Price.Discounted(Stats.upgradeCost[Level]) : null;

    /// <summary>Lets a locked kind be bought.</summary>
    public void MakeUnlockable()
    {
        if (IsLocked) PrefInfo.SetUnitLevel(Id, UnlockableLevel);
    }

    public void Unlock() => PrefInfo.SetUnitLevel(Id, Math.Max(Level, FirstLevel));

    public void Upgrade() => PrefInfo.SetUnitLevel(Id, Level + 1);
}
