/*
 * Plays the enemy's side as timed routines. Setup reads the level's record, and StartWaves runs
 * the two scripted waves, which lead into an endless third. Meanwhile Update watches the door, and
 * a crowd there calls a boss and cuts the script short. The two ways to a boss share
 * allowToSpawnBoss2, so that they do not overlap. StopSpawn ends the waves only, while StandDown
 * ends everything and shuts that gate until the next Setup.
 */
namespace Orbling.Game;

/// <summary>The enemy: a script that plays the level's waves and bosses, whatever the player does.</summary>
public sealed class BotController : Node
{
    private const float OpeningSeconds = 8, EndlessWaveDelay = 2, HoldPollSeconds = 0.2f;
    private const float WarningSeconds = 3, SecondsBetweenBosses = 10, BossScatter = 0.2f;

    /// <summary>Up to this classic level the endless wave brings no boss.</summary>
    public const int LastLevelWithoutBoss = 3;

    /// <summary>So many of the player's units at the door call a boss.</summary>
    private const int Crowd = 2;

    private readonly RankedSkill rankedSkill;
    private readonly RigSprite bossFX = new("effects/boss") { Order = Tower.BehindUnits + 1 };
    private LevelData spawnRule = null!;
    private WaveGroup[] waveBoss = [];
    private Routine? waveCoroutine, wave3Coroutine;
    /// <summary>
    /// The gate for both kinds of boss. The endless wave's boss shuts it for a while, a crowd's
    /// boss for the rest of the battle.
    /// </summary>
    private bool allowToSpawnBoss2;

    public BotController() => this.With(tower, bossFX, rankedSkill = new RankedSkill(tower));

    public Tower tower { get; } = new(Side.Enemy);

    public bool HaveBoss => waveBoss.Length > 0;
    public bool isWave3 { get; private set; }

    /// <summary>The endless wave has brought its boss.</summary>
    public bool boss1Spawned { get; private set; }

    /// <summary>A crowd at the door has called a boss, who comes with double health.</summary>
    public bool boss2Spawned { get; private set; }

    /// <summary>In the first battle's tutorial the waves wait for <see cref="StartWaves"/>.</summary>
    public void Setup(LevelData rule, float distance)
    {
        (spawnRule, waveBoss, waveCoroutine, wave3Coroutine) = (rule, WaveGroup.Parse(rule.wb), null, null);
        (isWave3, boss1Spawned, boss2Spawned, allowToSpawnBoss2) = (false, false, false, true);
        // The base stands half the distance from the middle of the field. In the first level it
        // has half its health: 300 becomes 150.
        tower.Setup(GameManager.IsFirstLevel ? rule.baseHp / 2 : rule.baseHp, distance / 2);
        bossFX.Rig.ToSetupPose();
        rankedSkill.SetUpBaseSkillBot();
        if (PrefInfo.TutPassed(Tutorial.FirstBattle)) StartWaves();
    }

    /// <summary>Once a battle.</summary>
    public void StartWaves() => waveCoroutine ??= Run(ScriptedWaves());

    /// <summary>
    /// Reached when the script runs out, or early through AnswerCrowd; then whatever is left of the
    /// first two waves is dropped.
    /// </summary>
    public void StartWave3()
    {
        waveCoroutine?.Stop();
        // The pattern matches both null and a routine that has ended. One that is running keeps
        // its place.
        if (wave3Coroutine is not { IsRunning: true }) wave3Coroutine = Run(EndlessWave());
    }

    /// <summary>
    /// A boss already announced by a crowd still comes, as AnswerCrowd is a routine of its own.
    /// </summary>
    public void StopSpawn()
    {
        waveCoroutine?.Stop();
        wave3Coroutine?.Stop();
    }

    /// <summary>The battle is over: not even a boss that was announced comes any more.</summary>
    public void StandDown()
    {
        StopRoutines();
        allowToSpawnBoss2 = false;
    }

    public CommonUnit SpawnUnit(int slot, int level, bool isBoss) => tower.SendOut(PoolingSystem.Instance.GetFreeCommonUnit(), slot, level, isBoss);

    public void SpawnBoss()
    {
        // Only the first group of the boss wave is used; with no group at all nothing happens.
        if (waveBoss is not [var bosses, ..]) return;
        bossFX.Position = tower.spawnUnitPoint - new Vector2(0, 0.2f);
        bossFX.Rig.Play("boss appear");
        SoundController.Instance.PlaySoundEffect(SFX_2.BossSpawnUnit);
        for (var i = 0; i < bosses.Count; i++)
        {
            var boss = SpawnUnit(bosses.Slot, bosses.Level, isBoss: true);
            // A small random lift keeps several bosses from standing exactly on one another.
            boss.PlaceAt(boss.Position + new Vector2(0, Rng.Range(0, BossScatter)));
        }

        Run(BossArrival());
    }

    protected override void Update()
    {
        // The physics query stands last, so it runs only when the cheap tests have passed.
        // AnswerCrowd shuts the gate before its first wait, which keeps later frames from calling
        // it again.
        if (allowToSpawnBoss2 && HaveBoss && GameManager.Instance.isPlaying && tower.CheckUnitNearby() >= Crowd) Run(AnswerCrowd());
    }

    private static IEnumerable<Wait> BossArrival()
    {
        yield return Wait.Seconds(0.1f);
        PoolingSystem.Instance.KnockBackPlayerUnit();
        yield return Wait.Seconds(1);
        GameManager.Instance.playingCamController.cineAtplay = false;
    }

    /// <summary>
    /// boss2Spawned is set before the warning, not with the boss, so that a BringBoss in the middle
    /// of its own warning sees it and gives way.
    /// </summary>
    private IEnumerable<Wait> AnswerCrowd()
    {
        (allowToSpawnBoss2, boss2Spawned) = (false, true);
        GameManager.Instance.playingCamController.FocusOn(tower, 0.5f, canInteractAfter: false);
        GameUI.Instance.ShowWarningSift();
        yield return Wait.Seconds(WarningSeconds);
        SpawnBoss();
        StartWave3();
    }

    private IEnumerable<Wait> ScriptedWaves()
    {
        yield return Wait.Seconds(OpeningSeconds + spawnRule.startDelay);
        TutorialController.Instance.TutX2Btn();
        foreach (var wave in new[] { spawnRule.w1, spawnRule.w2 })
        {
            // Send also waits after its last unit, so the gap between waves is spawnDelay plus
            // waveDelay: with 1 and 5, six seconds.
            yield return Wait.For(Send(wave));
            if (GameManager.Instance.mode == PlayingMode.Normal) OfferBoosterLesson();
            yield return Wait.Seconds(spawnRule.waveDelay);
        }

        StartWave3();
    }

    private IEnumerable<Wait> EndlessWave()
    {
        isWave3 = true;
        yield return Wait.Seconds(EndlessWaveDelay);
        while (true)
        {
            yield return Wait.For(Send(spawnRule.w3));
            // Checked after each round, from classic level 4 on. Once a crowd has had its boss the
            // gate stays shut, and this one never comes.
            if (GameManager.ClassicLevel > LastLevelWithoutBoss && allowToSpawnBoss2 && !boss1Spawned) yield return Wait.For(BringBoss());
            yield return Wait.Seconds(spawnRule.waveDelay);
        }
    }

    private IEnumerable<Wait> BringBoss()
    {
        GameUI.Instance.ShowWarningSift();
        yield return Wait.Seconds(WarningSeconds);

        // A crowd may have called the boss during the warning.
        if (boss2Spawned) yield break;
        SpawnBoss();
        (boss1Spawned, allowToSpawnBoss2) = (true, false);
        // A crowd that gathers in these ten seconds is answered when they are over, if it is still
        // there. Reopening cannot undo a crowd's own closing, since that case has left above.
        After(SecondsBetweenBosses, () => allowToSpawnBoss2 = true);
    }

    /// <summary>
    /// Sends the groups one unit at a time. A pause is looked for before each unit, so a wave stops
    /// midway and later resumes at the same unit. Three units with a spawnDelay of 2 take six
    /// seconds.
    /// </summary>
    private IEnumerable<Wait> Send(string wave)
    {
        foreach (var (count, slot, level) in WaveGroup.Parse(wave))
        {
            for (var i = 0; i < count; i++)
            {
                while (GameManager.Instance.isPause) yield return Wait.Seconds(HoldPollSeconds);
                SpawnUnit(slot, level, isBoss: false);
                yield return Wait.Seconds(spawnRule.spawnDelay);
            }
        }
    }

    private static void OfferBoosterLesson()
    {
        // Asked after each of the two scripted waves; levels not listed offer nothing.
        switch (GameManager.ClassicLevel)
        {
            case 6: TutorialController.Instance.Tut7Step1(); break;
            case 8: TutorialController.Instance.Tut9Step1(); break;
            case 11: TutorialController.Instance.Tut11Step1(); break;
        }
    }
}
