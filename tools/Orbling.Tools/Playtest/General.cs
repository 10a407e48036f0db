/*
 * Plays a battle as a person would, by looking and clicking. Fight resets the counters and draws
 * this battle's whims, then calls Act until the battle ends; each Act looks at the field afresh
 * and makes at most one choice, in a fixed order of priority. Strength is compared as the summed
 * Worth of both sides, and that comparison steers boosters, food upgrades and cards alike. Sent
 * and BoostersUsed hold the last battle's figures until the next Fight.
 */
namespace Orbling.Tools;

/// <summary>
/// Fights a battle by clicks: food first while it is safe, then a mixed army, and boosters once a level has been lost.
/// </summary>
public sealed class General(TestGame game, PlayStyle style, Random whim)
{
    /// <summary>A battle that lasts this many seconds is going nowhere.</summary>
    private const float Stalemate = 900;

    /// <summary>Real seconds between two clicks, and for the rows of cards to swap.</summary>
    private const float Reflex = 0.12f, SwapSeconds = 0.33f;

    private const float TopSpeed = 2.5f, SecondsBetweenBoosters = 12, MeteorReach = 8;
    private const int BoostersPerLoss = 2;

    private readonly Hands hands = new(game);
    /// <summary>
    /// A factor for each unit, indexed by its id and drawn anew for each battle.
    /// </summary>
    private readonly float[] liking = new float[UnitStats.OwnableKinds];
    private int boostersLeft;
    /// <summary>
    /// The first is a time on the battle's own clock, not the real one; the second multiplies the
    /// enemy's strength.
    /// </summary>
    private float boosterReadyAt, caution;

    /// <summary>The units sent in the last battle, by kind.</summary>
    public int[] Sent { get; private set; } = [];

    public int BoostersUsed { get; private set; }

    private static GameManager Battle => GameManager.Instance;
    private static GameUI Hud => GameUI.Instance;
    private static FoodManager Food => FoodManager.Instance;

    /// <summary>Plays the running battle to its end, and tells whether it was won.</summary>
    /// <param name="lossesSoFar">At this level.</param>
    public bool Fight(int lossesSoFar)
    {
        (Sent, BoostersUsed, boostersLeft, boosterReadyAt) =
            (new int[UnitStats.OwnableKinds], 0, BoostersPerLoss * lossesSoFar, 0);

        // Nobody plays two battles alike.
        caution = whim.Between(0.8f, 1.3f);
        for (var id = 0; id < liking.Length; id++) liking[id] = whim.Between(0.8f, 1.25f);

        for (var giveUpAt = Time.RealNow + Stalemate; Battle.isPlaying;)
        {
            // Two clocks are watched, because a battle whose own clock stands still would never
            // reach the limit on it.
            if (Battle.timeCounting > Stalemate || Time.RealNow > giveUpAt) throw game.Stuck("The battle does not end");
            if (!Act()) game.Wait(Reflex);
        }

        return Battle.playerController.tower.IsStanding;
    }

    /// <summary>
    /// Evaluated lazily, so each enumeration looks at the field again; callers that need one steady
    /// view copy it to a list.
    /// </summary>
    private static IEnumerable<CommonUnit> Fighters(Side side) => Battle.UnitsOf(side).Where(unit => unit.state != UnitState.Die);

    /// <summary>0 at the player's base and 1 at the enemy's.</summary>
    private static float Depth(Node unit) =>
        Maths.InverseLerp(Battle.playerController.tower.X, Battle.botController.tower.X, unit.X);

    /// <summary>
    /// Returns whether something was tapped; if not, Fight waits a moment before looking again.
    /// Lessons, pauses and the speed button come first, and each of them ends the pass.
    /// </summary>
    private bool Act()
    {
        if (TutorialController.Instance.tutorialOnRun) return FollowLesson();
        if (!Hud.IsLive) return false;
        if (Time.Scale == 0) return hands.TryTap("CloseAd", "Close");
        if (Hud.Speed.IsLive && Hud.CurrentTimeScale < TopSpeed) return Click(Hud.Speed);

        var ours = Fighters(Side.Player).Sum(Worth.Of);
        // Enemies beyond 0.65 of the way are not yet counted. With a caution of 1.2, enemies worth
        // 10 count as 12 and outweigh an army worth 11.
        var threat = Fighters(Side.Enemy).Where(enemy => Depth(enemy) < 0.65f).Sum(Worth.Of) * caution;
        if (Hud.Skill.Interactable && IsWorthAStrike()) return Click(Hud.Skill);
        if (ChooseBooster(isLosing: threat > ours) is { } booster && Use(booster)) return true;

        var card = ChooseCard(isPressed: threat > ours);
        // The price is held against the size of the food store, not the food at hand. While food
        // is still short the click may fail, and the pass then ends without sending a card, which
        // is how food gets saved for the upgrade.
        var mayGrow = !Food.IsAtTopLevel && Food.UpgradePrice <= Food.maxFood;
        if (mayGrow && (ours >= threat || card is null && Food.currentFood >= Food.maxFood)) return Click(Hud.FoodUpgrade);
        return card is not null && Send(card);
    }

    private bool FollowLesson()
    {
        if (TutorialController.Instance.swapTutRun) game.SwipeRows().Wait(SwapSeconds);
        var lit = TutorialController.Instance.Spotlight.FindAll<Button>()
            .Concat(Hud.FindAll<Button>().Where(button => button.IsLifted));
        // Any stops at the first button that takes the click, so a lesson moves on by one tap a
        // pass.
        return lit.Any(Click);
    }

    private bool Click(Widget control) => control is not Button { Interactable: false } && hands.TryTap(control, Reflex);

    private static bool IsWorthAStrike()
    {
        var edge = Battle.playerController.tower.baseRange.WorldPosition.X;
        // The player's base lies at the lower X, so a smaller X is nearer to it. Three enemies
        // within range are enough, or a single one in the first fifth of the way.
        var inReach = Fighters(Side.Enemy).Where(enemy => enemy.X < edge).ToList();
        return inReach.Count >= 3 || inReach.Exists(enemy => Depth(enemy) < 0.2f);
    }

    /// <summary>
    /// The best card for its food, with no more shooters than the front can cover. Under pressure there is no saving up.
    /// </summary>
    private SpawnUnitButton? ChooseCard(bool isPressed)
    {
        var army = Fighters(Side.Player).ToList();
        // True while there are at least two shooters for each unit at the front: 2 and 4 give 4 <=
        // 4. An empty army gives 0 <= 0, so the first card also leans towards the front.
        var needsFront =
            2 * army.Count(unit => Worth.HoldsTheFront(unit.Data)) <= army.Count(unit => !Worth.HoldsTheFront(unit.Data));
        // With an enemy close, only cards payable now count; otherwise the best card may be one
        // worth waiting for, up to a full store.
        var budget = isPressed && Fighters(Side.Enemy).Any(enemy => Depth(enemy) < 0.3f) ? Food.currentFood : Food.maxFood;
        return Hud.Rows.Buttons
            .Where(card => card is { IsLive: true, isOnCoolDown: false } && SpawnUnitButton.LevelOf(card.id) > 0)
            .Where(card => UnitStats.Table.stats[card.id].cost <= budget && (style != PlayStyle.CheapestOnly || card.id == 0))
            .MaxBy(card =>
            {
                var unit = new UnitKind(card.id);
                var need = needsFront && !Worth.HoldsTheFront(unit.Stats) ? 0.3f : 1;
                // Each living unit of the same kind lowers the score: with four of them it is
                // divided by 1.6. If no card passes the filters, MaxBy gives null.
                var sameness = 1 + 0.15f * army.Count(other => other.Data.id == card.id);
                return Worth.PerFood(unit) * liking[card.id] * need / sameness * (card.IsInFront ? 1.1f : 1);
            });
    }

    private bool Send(SpawnUnitButton card)
    {
        // A card in the back row only gets the rows swapped; a later pass chooses again and can
        // then send it.
        if (!card.IsInFront) return hands.TryTap(Hud.Rows.ChangeListBtn, SwapSeconds);
        var before = Battle.summonedUnit;
        if (!Click(card)) return false;
        // The battle's own counter is compared before and after, so a click counts for as many
        // units as it really summoned.
        Sent[card.id] += Battle.summonedUnit - before;
        return true;
    }

    private Booster? ChooseBooster(bool isLosing)
    {
        var boosters = BoosterManager.Instance;
        // After a level's first try there are two boosters for each loss, and none before, so a
        // first try is always fought without.
        if (boostersLeft == 0 || !boosters.IsBarShown || boosters.IsStriking || Battle.timeCounting < boosterReadyAt) return null;
        var crowd = Fighters(Side.Enemy).Count(enemy => Math.Abs(enemy.X) < MeteorReach);
        if (isLosing && crowd >= 4 && Has(Booster.Meteor)) return Booster.Meteor;
        if (isLosing && Fighters(Side.Enemy).Any(enemy => Depth(enemy) < 0.15f) && Has(Booster.Tornado)) return Booster.Tornado;
        // Speed is used only as the battle's first booster, and does not depend on losing.
        return BoostersUsed == 0 && Has(Booster.SpeedUp) ? Booster.SpeedUp : null;

        bool Has(Booster booster) => PrefInfo.UnlockedBooster((int)booster)
            && (PrefInfo.NumBooster((int)booster) > 0 || CoinManager.Instance.GetCoin() >= boosters.Price((int)booster));
    }

    private bool Use(Booster booster)
    {
        // A failed click costs nothing: the allowance and the pause change only after a tap. A
        // booster used at 40 seconds blocks the next until 52.
        if (!Click(Hud.Boosters[booster])) return false;
        (boostersLeft, BoostersUsed, boosterReadyAt) =
            (boostersLeft - 1, BoostersUsed + 1, Battle.timeCounting + SecondsBetweenBoosters);
        return true;
    }
}
