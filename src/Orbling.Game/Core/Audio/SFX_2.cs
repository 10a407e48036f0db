/*
 * Names the effects and the music tracks for the sound and music players, which cast a member to
 * int and use it as an index into the clip lists of SoundBank.
 */
namespace Orbling.Game;

/// <summary>The sound effects. Each is a file of <c>content/sounds/effects</c>, named after it in kebab case.</summary>
public enum SFX_2
{
    ButtonClick, CoinFlying, OpenPopup, ClosePopUp, Ding, SpawnUnitButton, BaseSkillReady, UpgradeInplay, PreBattle,
    AttackBtnClick, BossSpawnUnit, SkillBtnClick, Booster1, Booster2, Booster3, Warning, Upgrade, WinCheer, ButtonConfirm,
    UnlockUnit, LevelUp, SoundName, SoundDes1, SoundDes2, SoundDes3, KOHit, KOSmoke, KOJump, Boat, VIPOn, SOS, Troops,
    ShieldReceive, QuestComplete, SpinStart, SpinEnd, WheelShow, Reward, ShopBuy, ShopTab, UnlockPVP, TUTPVP, Booster4, Mining,
}

/// <summary>
/// The order must match the list in SoundBank.musicClips, since a member inserted without its track
/// at the same place shifts those after it.
/// </summary>
public enum MusicType
{
    BackgroundBGHome,
    BackgroundMusicBGBattle,
    BackgroundMusicBGBoss,
    BackgroundMusicPVP,
    BackgroundMusicCampaign,
    BackgroundMusicCampaignBattle,
}
