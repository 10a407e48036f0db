/*
 * Builds its widgets once in the constructor, then lets OnSetup choose which of them show for a
 * row of the level table. A row's reward is either a unit, which is bought here, or coins, which
 * are only displayed. The cell does not follow the player's progress by itself, so OnSetup must
 * run again after a change, as OnReward does once it has paid and unlocked.
 */
namespace Orbling.Game;

/// <summary>One stop on the level road: the reward, and below it the level's number on the bar.</summary>
public sealed class LevelRewardInfo : Widget
{
    public const float Height = 590;

    /// <summary>From the foot of a stop to the foot of the road's bar.</summary>
    public const float BarHeight = 100;

    private const int SmallPurse = 2000, LargePurse = 6000;

    private readonly Label unlockLevel = Kit.Title(), rewardContent = Kit.Heading(), expNeed = Kit.SmallCaption(), goldUnlock = Kit.Caption();
    private readonly Image img = new(), lockImage = Kit.Icon("icons/lock", 64), checkReceived = Kit.Icon("icons/check", 36);
    private readonly FigureView anim = Kit.Figure();
    private readonly Box container, requiredExp, checkMark, levelContainer = new();
    private readonly Button claimBtn;
    private PlayerLevelData data = PlayerLevelData.Table[0];

    public LevelRewardInfo()
    {
        claimBtn = ArmyKit.BuyButton("/Upgrade/Unlock", goldUnlock, OnReward).Sized(270, 64);
        requiredExp = Kit.Pill(expNeed.Wrapping().Sized(200, 50));
        checkMark = new Box(Styles.Round(Tone.Green)).Sized(64).With(checkReceived);
        container = Kit.Card(Tone.Cream,
            Column(gap: 10, Kit.Showcase(Stack(img.Cover(inset: 10), anim.Fill())).Sized(270, 230), rewardContent.Sized(270, 44)).At(Anchor.Top, y: 20),
            new Image("army/post", ImageFit.Stretch).Sized(26, 92).Beside(Anchor.Bottom, y: -3),
            lockImage.Pin(Anchor.TopRight, -14, 14),
            checkMark.Pin(Anchor.TopRight, -14, 14),
            claimBtn.Pin(Anchor.Bottom, y: 4));
        // The level's box is centred 119 above the foot: 100 up to the bar, plus half of the bar's
        // height of 38 in LevelProgressUI.
        this.Sized(310, Height).With(
            container.Sized(310, 336).At(Anchor.Top, y: 24),
            levelContainer.Sized(80).Padded(8, 4, 8, 8).With(unlockLevel).Pin(Anchor.Bottom, y: -BarHeight - 19),
            requiredExp.At(Anchor.Bottom, y: -10));
    }

    /// <summary>
    /// Means something only on a unit's row; on the others the same reward number is an amount of
    /// coins.
    /// </summary>
    private UnitKind Unit => new(data.reward);

    /// <summary>The road asks the table's full price.</summary>
    private Price UnlockPrice => new(Unit.Stats.upgradeCost[0]);

    public void OnSetup(PlayerLevelData row)
    {
        data = row;
        var (reached, remaining) = (row.level <= PlayerProgress.Level, row.expNeed - PlayerProgress.Exp);
        (Name, claimBtn.Name) = ($"Level{row.level}", $"Claim{row.level}");
        unlockLevel.Says($"{row.level}");
        // For a player at level 5, stop 4 is green, 5 gold and 6 grey.
        levelContainer.Style = Styles.Round(!reached ? Tone.Grey : row.level == PlayerProgress.Level ? Tone.Gold : Tone.Green);
        container.IsActive = row.level > 1;
        container.Style = Styles.Card(reached ? Tone.Cream : Tone.Grey);
        // The lock goes once the experience suffices, even if the level has not risen yet.
        lockImage.IsActive = !reached && remaining > 0;
        requiredExp.IsActive = row.level == PlayerProgress.Level + 1;
        expNeed.Localize(() => $"{Localization.Text("/BattleLog/Require")}<br>{Localization.Text("/LevelRoad/Exp", Math.Max(remaining, 0))}");

        (anim.IsActive, img.IsActive) = (row.IsUnit, !row.IsUnit);
        claimBtn.IsActive = row.IsUnit && reached && !Unit.IsOwned;
        // A unit counts as received when it is owned, coins when their level is no higher than the
        // last one paid.
        checkMark.IsActive = row.IsUnit ? reached && Unit.IsOwned : row.level <= PlayerProgress.LastPaid;
        if (row.IsUnit) ShowUnit(reached);
        else ShowCoins();
    }

    private void ShowUnit(bool reached)
    {
        anim.Portray(Unit, secret: !reached);
        goldUnlock.Says($"{UnlockPrice}");
        if (reached) rewardContent.Localize(Unit.NameId);
        else rewardContent.Says(UnitKind.Unknown);
    }

    private void ShowCoins()
    {
        img.Picture = data.reward switch
        {
            < SmallPurse => "rewards/coin-stack",
            < LargePurse => "rewards/coin-bag",
            _ => "rewards/coin-chest",
        };
        // Copied to a local so that the function given to Localize keeps this amount when data
        // changes.
        var coins = data.reward;
        rewardContent.Localize(() => $"{coins} {Localization.Text("/Common/Golds")}");
    }

    private void OnReward()
    {
        // Payment comes first, so a refusal leaves the unit locked and the cell as it was.
        if (!UnlockPrice.TryPay()) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.UnlockUnit);
        Unit.Unlock();
        PreviewNewBallUI.Instance.Setup(Unit.Id);
        OnSetup(data);
    }
}
