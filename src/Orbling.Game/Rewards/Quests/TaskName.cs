namespace Orbling.Game;

/// <summary>What a quest can count. Both the numbers and the names are in saves.</summary>
public enum TaskName
{
    None,
    RecruitUnit,
    RecruitNormalBall,
    RecruitArcherBall,
    RecruitShieldBall,
    RecruitSwordBall,
    RecruitPistolBall,
    RecruitRiderBall,
    RecruitLanceBall,
    RecruitWarriorBall,
    RecruitGunBall,
    RecruitRoboBall,
    RecruitSuperBall,
    EliminateEnemies,
    EliminateBosses,
    InvadeTerritory,
    GetGolds,
    Online,
    Spin,
    UpgradeUnit,
    UpgradeBase,
    UseBooster,
    UseTornado,
    UseMeteor,
    UseSpeedUp,
    DefendTerritory,
    DefendSendTroops,
    FinishDailyTask,
}
