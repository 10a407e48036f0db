/*
 * Buys one thing at a time by clicks until NextPurchase names nothing or something too dear, then
 * goes to the hub and brings the stored line-up up to date. A Purchase carries the names of the
 * tab, entry and button to tap, which keeps the choice apart from the clicking. Both the choice of
 * upgrades and the line-up rate units by Worth, and Invested adds up the charges for the battle
 * records.
 */
namespace Orbling.Tools;

/// <summary>Spends the coins on units and upgrades, and keeps the line-up up to date.</summary>
internal sealed class Quartermaster(TestGame game, Navigator navigator, PlayStyle style)
{
    /// <summary>What a level of each base stat is worth to the player, against one of an average unit.</summary>
    private static readonly float[] BaseAppeal = [0.4f, 0.5f, 0.15f, 0.25f, 0.5f, 0.35f, 1.2f, 0.25f];

    private readonly Hands hands = new(game);

    public int Invested { get; private set; }

    private static IEnumerable<UnitKind> Owned => UnitKind.All.Where(unit => unit.IsOwned);

    public void Shop()
    {
        if (!UpgradeManager.Instance.Unlocked) return;
        // Chosen anew after each purchase, because levels and prices have changed. The loop stops
        // at a first choice that is too dear even if something cheaper could be had, and that is
        // how coins are saved up.
        while (NextPurchase() is { Price.IsAffordable: true } purchase)
        {
            navigator.Open<UpgradeUI>("Upgrade");
            hands.TryTap(purchase.Tab);
            hands.ScrollAndTap(hands.Find(purchase.Entry));
            game.Tap(purchase.Button).Wait(Hands.Beat);
            navigator.ReturnTo(UpgradeUI.Instance);
            Invested += purchase.Price.Charge;
        }

        navigator.GoHome();
        ArrangeLineUp();
    }

    /// <summary>A new kind is saved up for; otherwise the upgrade that gives most for its price comes first.</summary>
    private Purchase? NextPurchase()
    {
        var newKinds = UnitKind.All.Where(unit => !unit.IsOwned && unit.Stats.levelUnlock <= PlayerProgress.Level);
        if (style != PlayStyle.CheapestOnly && newKinds.ToList() is [var next, ..]) return Purchase.Unlock(next);
        if (style == PlayStyle.NeverUpgrades) return null;

        var fielded = Owned.Where(unit => style != PlayStyle.CheapestOnly || unit.Id == 0).ToList();
        // CheapestOnly has unit 0 alone, which is then its own average. The quarter lifts its
        // appeal to 4, well ahead of the best base stat's 1.2 at the same price.
        var average = fielded.Average(Worth.PerSecond) * (style == PlayStyle.CheapestOnly ? 0.25f : 1);
        var units = fielded.Where(unit => unit.UpgradePrice is not null)
            .Select(unit => Purchase.Upgrade(unit, Worth.PerSecond(unit) / average));
        var stats = Enum.GetValues<BaseStatType>().Select(type => new BaseUpgrade(type))
            .Where(stat => stat.UpgradePrice is not null).Select(Purchase.Upgrade);
        // A unit of 1.5 times the average at 300 coins scores 0.005, so a base stat of appeal 1.2
        // at 200 coins, with 0.006, goes first. With nothing left to upgrade this is null, which
        // ends Shop.
        return units.Concat(stats).MaxBy(purchase => purchase.Appeal / purchase.Price.Asked);
    }

    /// <summary>Fields every kind; with one too many, the poorest for its food stays at home.</summary>
    private void ArrangeLineUp()
    {
        if (Owned.Count() <= LineUp.RowLength) return;
        var wanted = Owned.OrderByDescending(Worth.PerFood).Take(LineUp.Slots).Select(unit => unit.Id).Order().ToList();
        if (wanted.TrueForAll(Slots().Contains)) return;

        navigator.Open<LineUpUI>("LineUp");
        navigator.ReturnTo(LineUpUI.Instance);
        hands.TryTap("Edit");
        game.Wait(1.5f);
        // Unwanted kinds go out first, to make room for the cards tapped next.
        foreach (var id in Slots().Where(id => id != LineUp.NoUnit).Except(wanted)) Empty(Array.IndexOf(Slots(), id));
        foreach (var id in wanted.Except(Slots())) game.Tap($"Card{id}").Wait(Hands.Beat);
        navigator.GoHome();

        static int[] Slots() => LineUp.Stored(0);
    }

    private void Empty(int slot)
    {
        var editor = LineUpUI.Instance.selectLineUp;
        // The division gives the row: if a row held five, slot 7 would be in row 1 and slot 2 in
        // row 0, and the rows would have to be switched.
        if (editor.CurrentSlotSelect / LineUp.RowLength != slot / LineUp.RowLength) game.Tap("SwitchRows").Wait(Hands.Beat);
        // The tap that empties a slot works on the selected one, so any other slot takes a tap to
        // select it first.
        if (editor.CurrentSlotSelect != slot) game.Tap($"Slot{slot}");
        game.Tap($"Slot{slot}").Wait(Hands.Beat);
    }

    private sealed record Purchase(string Tab, string Entry, string Button, Price Price, float Appeal)
    {
        public static Purchase Unlock(UnitKind unit) => new("UnitsTab", $"Unit{unit.Id}", "BuyUnit", unit.UnlockPrice, 1);

        /// <summary>
        /// The price must not be null here; NextPurchase filters out units and stats without one.
        /// </summary>
        public static Purchase Upgrade(UnitKind unit, float appeal) =>
            new("UnitsTab", $"Unit{unit.Id}", "BuyUpgrade", unit.UpgradePrice!.Value, appeal);

        public static Purchase Upgrade(BaseUpgrade stat) =>
            new("BaseTab", $"Base{stat.Id}", "BuyUpgrade", stat.UpgradePrice!.Value, BaseAppeal[stat.Id]);
    }
}
