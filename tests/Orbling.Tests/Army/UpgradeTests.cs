/*
 * Buys upgrades for units and for the base on the upgrade screen, then checks price, displayed
 * figures and effect in battle. The purchase tests charge nine tenths of a cost table entry, where
 * index n is the price of leaving level n and index 0 that of unlocking a unit. Several tests go
 * on from the screen into a battle and compare a soldier's or tower's real health with what was
 * shown or calculated. The last two cover ways in and out: from a defeat, and through the lesson.
 */
namespace Orbling.Tests.Army;

public sealed class UpgradeTests
{
    private static int Coins => CoinManager.Instance.GetCoin();

    [Fact]
    public void Upgrades_cost_nine_tenths_and_count_in_the_next_battle()
    {
        using var game = TestGame.AtHome(new HomeProfile { UnitLevel = 1, Coins = 5000 });
        var (unit, walls) = (new UnitKind(0).Stats, UpgradeManager.Instance.baseStats[(int)BaseStatType.BaseHp]);

        game.Tap("Upgrade").Tap("BuyUpgrade").Tap("BaseTab").Tap("BuyUpgrade").Tap("Close");
        // Unit 0 starts at level 1, so upgradeCost[1] is due. The products are whole numbers and
        // the division comes last; dividing first would lose coins for any sum that is not a
        // multiple of 10.
        Assert.Equal(5000 - (unit.upgradeCost[1] + walls.cost[1]) * 9 / 10, Coins);

        game.Tap("Attack").WaitFor<GameUI>().FightUntil(() => Soldier() is not null);
        // One level above the first gives 1.2 times the base health, with the fraction cut off.
        Assert.Equal((int)(unit.health * 1.2f), Soldier()!.health.maxHealth);
        // Walls go through the same function as units, with the value of their new level and a
        // unit level of 0.
        Assert.Equal(UpgradeManager.UpgradedUnitStats(walls.values[1], 0), game.Live<Tower>().Single(tower => tower.Side == Side.Player).health.maxHealth);

        CommonUnit? Soldier() => game.Live<CommonUnit>().FirstOrDefault(each => each.Side == Side.Player && each.Data.id == 0);
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 3, 0, 0)]
    [InlineData(4, 5, 7, 5)]
    public void The_screen_shows_the_health_and_damage_that_the_battle_gives(int wallLevel, int unitLevel, int extraHealth, int extraDamage)
    {
        using var game = TestGame.AtHome(new HomeProfile { UnitLevel = unitLevel }, new GameSetup
        {
            Profile = () =>
            {
                PrefInfo.SetBaseLevel((int)BaseStatType.BaseHp, wallLevel);
                // These extras are stored apart from unit and wall levels, so the row with 7 and 5
                // shows whether both the screen and the battle count them in.
                MinningProfile.SaveNew(new CampaignProfileData { extraUnitHP = extraHealth, extraUnitAttack = extraDamage });
            },
        });
        game.Tap("Upgrade").Tap("Unit0");
        // Both figures are read now, while the unit is on show, because the next taps move on to
        // the base tab.
        var (health, damage) = (Figure("Health"), Figure("Damage"));
        // The wall text looks like "1000<color=...> >1166</color>": it starts with a digit and has
        // an arrow before the next level's value.
        var walls = game.Tap("BaseTab").Tap("Base0").Texts.Single(text => text is [>= '0' and <= '9', ..] && text.Contains(" >", StringComparison.Ordinal));
        game.Tap("Close").Tap("Attack").WaitFor<GameUI>().FightUntil(() => Soldier() is not null);

        var tower = game.Live<Tower>().Single(each => each.Side == Side.Player);
        Assert.Equal((health, damage), ($"{Soldier()!.health.maxHealth}", $"{Soldier()!.attack.damage}"));
        // The "<" that opens the colour tag ends the number, so a tower health of 100 cannot pass
        // for a shown 1000.
        Assert.StartsWith($"{tower.health.maxHealth}<", walls);

        string Figure(string name) => game.Live<Label>().Single(label => label.Name == name).Text;
        CommonUnit? Soldier() => game.Live<CommonUnit>().FirstOrDefault(each => each.Side == Side.Player && each.Data.id == 0);
    }

    [Fact]
    public void Figures_of_one_kind_are_written_alike_for_a_kind_to_be_unlocked_and_one_owned()
    {
        using var game = TestGame.AtHome(new HomeProfile(), new GameSetup { Profile = () => PrefInfo.SetUnitLevel(4, UnitKind.UnlockableLevel) });
        game.Tap("Upgrade");
        foreach (var unit in (string[])["Unit4", "Unit0"])
        {
            game.Tap(unit);
            // Digits only: neither a fraction nor an arrow to a next level may appear, for either
            // unit.
            Assert.All((string[])["Health", "Damage"], name => Assert.Matches("^[0-9]+$", game.Live<Label>().Single(label => label.Name == name).Text));
        }

        var first = new UnitKind(4).Stats;
        game.Tap("Unit4");
        // A unit yet to be unlocked shows its base damage, cut to a whole number.
        Assert.Equal($"{(int)first.attackDamage}", game.Live<Label>().Single(label => label.Name == "Damage").Text);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void The_exact_price_buys_and_a_coin_less_opens_the_shop_at_no_cost(int missing, int levelAfter)
    {
        // The price is worked out before the game starts, so that the wallet can hold exactly that
        // or one coin less.
        var wallet = new UnitKind(0).Stats.upgradeCost[1] * 9 / 10 - missing;
        using var game = TestGame.AtHome(new HomeProfile { UnitLevel = 1, Coins = wallet });
        game.Tap("Upgrade").Tap("BuyUpgrade").Wait(0.5f);
        // With nothing missing, missing * wallet is 0: all coins are spent. With one missing it
        // equals the wallet, so the refused purchase took nothing and the shop opened instead.
        Assert.Equal((levelAfter, missing * wallet, missing > 0), (new UnitKind(0).Level, Coins, CoinRewardPanel.Instance.IsOpen));
    }

    [Fact]
    public void A_kind_goes_from_locked_through_unlockable_to_its_top_level()
    {
        using var game = TestGame.AtHome(new HomeProfile { Coins = 9_000_000 }, new GameSetup { Profile = () => PrefInfo.SetUnitLevel(4, UnitKind.LockedLevel) });
        game.Tap("Upgrade").Tap("Unit5");
        Assert.False(game.CanTap("BuyUnit") || game.CanTap("BuyUpgrade"));
        // Unit 4 was stored as locked, yet it can be bought below, so the game has made it
        // unlockable by itself. "New" announces that and goes once the unit has been looked at.
        Assert.True(game.Shows("New"));

        game.Tap("Unit4");
        Assert.False(game.Shows("New"));
        game.Tap("BuyUnit").WaitFor<PreviewNewBallUI>();
        // Index 0 is the unlock price, already paid by BuyUnit, so the loop starts at 1. With
        // three prices it would tap twice and end at level 3, the top.
        for (var level = 1; level < new UnitKind(4).Stats.upgradeCost.Length; level++) game.Tap("BuyUpgrade");
        Assert.True(game.Shows("Lv.MAX"));
        Assert.False(game.CanTap("BuyUpgrade"));
    }

    [Fact]
    public void A_base_stat_shows_what_its_next_level_brings_in_its_own_form_and_stands_alone_at_the_top()
    {
        using var game = TestGame.WithArmy();
        // The current value stands outside the colour tag and the gain inside it, so the expected
        // texts below include the tag.
        var green = $"<color={Tone.Green.Lip()}>";
        (BaseStatType Stat, string Next, string Top)[] table =
        [
            (BaseStatType.BaseHp, $"1000{green} >1166</color>", "32083"),
            (BaseStatType.SkillDmg, $"80{green} >100</color>", "2600"),
            (BaseStatType.SkillRange, $"340{green} >352</color>", "568"),
            (BaseStatType.SkillRecharge, $"0%{green} > 2%</color>", "38%"),
            (BaseStatType.Training, $"0%{green} > 2%</color>", "38%"),
            (BaseStatType.Pillage, $"0%{green} > 8%</color>", "152%"),
            (BaseStatType.MoneyIncome, $"0%{green} > 5%</color>", "95%"),
            (BaseStatType.MoneyWallet, $"0%{green} > 10%</color>", "190%"),
        ];

        game.Tap("Upgrade").Tap("BaseTab");
        Assert.All(table, row => Assert.Contains(row.Next, game.Tap($"Base{(int)row.Stat}").Texts));
        foreach (var row in table) PrefInfo.SetBaseLevel((int)row.Stat, new BaseUpgrade(row.Stat).TopLevel);
        // Contains compares whole texts, so a match proves that no arrow follows the value at the
        // top level. Reverse begins with the stat tapped last, whose text must change although it
        // was already chosen. The percentages are nineteen first steps, such as 19 * 8% = 152%.
        Assert.All(table.Reverse(), row => Assert.Contains(row.Top, game.Tap($"Base{(int)row.Stat}").Texts));
    }

    [Fact]
    public void From_a_defeat_the_screen_opens_alone_over_the_map_and_gives_the_hub_back_on_closing()
    {
        using var game = TestGame.InBattle(new HomeProfile { Level = 7 });
        InfomationDebugger.LoseShift();
        game.WaitFor<ResultPanelFail>().DismissAd().Wait(6).Tap("Upgrade").WaitFor<UpgradeUI>().Wait(5);
        // The five seconds before this give any other screen time to open, and only the upgrade
        // screen may be there.
        Assert.Equal([nameof(UpgradeUI)], game.OpenScreens.Select(screen => screen.GetType().Name));

        game.Tap("Close").WaitFor<ChoosingComponentUI>();
        Assert.False(UpgradeUI.Instance.IsOpen);
    }

    [Fact]
    public void The_tutorial_leads_to_a_purchase_and_then_gives_the_way_out_back()
    {
        using var game = TestGame.BeforeUpgradeLesson();
        game.Tap("Upgrade").WaitFor<UpgradeUI>();
        // The lesson wants a unit chosen first, so both leaving and buying are blocked until then.
        Assert.False(game.CanTap("Close") || game.CanTap("BuyUpgrade"));

        game.Tap("Unit1").Tap("BuyUpgrade").Wait(1).Tap("Close").WaitFor<ChoosingComponentUI>();
        // The lesson must be recorded as passed once the purchase is made and the screen has been
        // closed.
        Assert.True(PrefInfo.TutPassed(Tutorial.Upgrade));
        Assert.Equal(3, new UnitKind(1).Level);
    }
}
