/*
 * Stages battles for the gallery by placing units on the lane directly instead of playing up to
 * them. Clash sets up the common case of two armies meeting in the middle, and Boost adds a
 * booster to it. The siege, night city and victory shots place units relative to a tower. The
 * waits decide which moment is caught, so changing one changes the picture.
 */
namespace Orbling.Tools;

/// <summary>The fighting itself.</summary>
internal static class FieldShots
{
    /// <summary>
    /// Entries are unit kinds, and a kind may repeat. Loops below take the first five, six or seven
    /// of Army, so its order matters as well as its length.
    /// </summary>
    private static readonly int[] Army = [0, 2, 3, 0, 5, 1, 6, 4, 1], Elite = [7, 10, 2, 6, 9, 8], Horde = [11, 13, 15, 14, 11, 16, 12];

    public static IEnumerable<Shot> All =>
    [
        new("field-melee", Veteran, game => Clash(game, Army, Army).Wait(1.5f)),
        new("field-elite", Veteran, game => Clash(game, Elite, Elite).Wait(1.2f)),
        new("field-siege", Veteran, game =>
        {
            game.OnTheLane();
            var door = GameManager.Instance.botController.tower.X;
            // Five units in a file from 3 to 7 short of the enemy tower.
            for (var i = 0; i < 5; i++) Lane.Put(Side.Player, Army[i], door - 3 - i, level: 9);
            // The moment the enemy has a unit out is not fixed, so the shot waits for that and not
            // for a set time.
            game.WaitUntil(() => GameManager.Instance.enemiesUnit.Count > 0).Wait(0.4f);
        }),
        new("field-air-strike", Veteran, game =>
        {
            Clash(game, Army, Army);
            // Clash leaves the view at 0, so it can only be moved after that call.
            Lane.Watch(-5);
            GameManager.Instance.playerController.TowerSkill();
            game.Wait(1.1f);
        }),
        new("field-tornado", Veteran, game => Boost(game, Booster.Tornado).Wait(1)),
        new("field-meteor", Veteran, game => Boost(game, Booster.Meteor).Wait(0.7f)),
        new("field-zombies", Veteran, game =>
        {
            Clash(game, Army, Horde, PlayingMode.Campaign).Wait(1);
            // A single unit of ours is added to the running fight and struck at once with a blow
            // of 1000 that carries the zombie passive.
            Lane.Put(Side.Player, 0, -2).GetHit(1000, AttackPassive.TurnEnemyToZombie);
        }),
        new("field-roadwork", setup => OnMap(MapConcept.Roadwork, setup), game => Clash(game, Army, Horde, PlayingMode.Campaign).Wait(1.5f)),
        new("field-night-city", setup => OnMap(MapConcept.Night_City, setup), game =>
        {
            game.OnTheLane(PlayingMode.Campaign);
            var lair = GameManager.Instance.botController.tower.X;
            // Army is indexed by the length of Horde, so it must be at least as long: 9 against 7
            // now. The fronts start 2 apart and the files stretch away from each other, ours back
            // to lair - 11.6 and theirs to lair - 2.4.
            for (var i = 0; i < Horde.Length; i++)
            {
                Lane.Put(Side.Player, Army[i], lair - 8 - i * 0.6f, level: 3);
                Lane.Put(Side.Enemy, Horde[i], lair - 6 + i * 0.6f);
            }

            Lane.Watch(lair - 5.5f);
            game.Wait(2.5f);
        }),
        new("field-victory", Veteran, game =>
        {
            game.OnTheLane();
            var enemy = GameManager.Instance.botController.tower;
            for (var i = 0; i < 6; i++) Lane.Put(Side.Player, Army[i], enemy.X - 3.5f - i);
            game.Wait(0.5f);
            // The tower falls after half a second of fighting, and the next wait shows the
            // aftermath.
            enemy.DieNow();
            game.Wait(1.5f);
        }),
    ];

    private static TestGame Veteran(GameSetup setup) => TestGame.AtHome(new HomeProfile { Level = 6, PlayerLevel = 9 }, setup);

    private static TestGame OnMap(MapConcept concept, GameSetup setup) =>
        TestGame.WithCampaign(CampaignManager.maps.TakeWhile(map => map.concept != concept).Sum(map => map.TotalChapter(MapDifficult.Easy)), setup);

    private static TestGame Clash(TestGame game, int[] ours, int[] theirs, PlayingMode mode = PlayingMode.Normal)
    {
        game.OnTheLane(mode);
        // Our army sets the count even where the other is shorter, as with Army's 9 against
        // Horde's 7.
        Lane.DrawUp(ours.Length, ours, theirs);
        Lane.Watch(0);
        return game.Wait(1);
    }

    private static TestGame Boost(TestGame game, Booster booster)
    {
        // The booster is unlocked before the battle starts, and used only once the armies have
        // met.
        PrefInfo.SetUnlockBooster((int)booster);
        Clash(game, Army, Army);
        BoosterManager.Instance.Use(booster);
        return game;
    }
}
