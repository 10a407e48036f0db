/*
 * Shows one owed player level in a popup and hands over its reward. Setup takes the level from
 * PlayerProgress, reads its row through RewardOf into dataSource, and then either pays the coins
 * at once or shows the unit offer. X2Reward, Unlock and ViewNow run later from buttons and rely on
 * what Setup stored. Each call of Setup settles one level, so when several are owed it has to be
 * called again for the next.
 */
namespace Orbling.Game;

/// <summary>Hands over a level's reward: coins, or the offer of a unit.</summary>
public sealed class LevelUpUI : Panel<LevelUpUI>
{
    private const int CoinsForOwnedUnit = 1000;
    private const float LingerSeconds = 0.5f;

    private readonly LevelBadge ico = new(104);
    private readonly Label levelText = Kit.Heading(), newBallText = Kit.Note(), numCoinText = Kit.Headline();
    private readonly ParticleEmitter confetti = ArmyKit.Effect("confetti");
    private readonly UnitOffer featureReward;
    private readonly Widget coinReward;
    private readonly Button x2Button, viewNow;
    /// <summary>
    /// Starts on the first row so that it is not null; Setup replaces it before anything is paid.
    /// </summary>
    private PlayerLevelData dataSource = PlayerLevelData.Table[0];

    public LevelUpUI()
    {
        x2Button = Kit.AdButton(Kit.Caption("/LevelUp/Double"), X2Reward).Named("DoubleReward");
        viewNow = Kit.Button(Tone.Blue, Kit.SmallCaption("/LevelUp/ViewNow"), ViewNow).Named("ViewNow").Sized(160, 46);
        featureReward = new UnitOffer(Unlock, onPicture: viewNow);
        coinReward = Row(gap: 28,
            Kit.Showcase(Stack(Kit.Figure(animation: "win").Sized(150).At(Anchor.Left, -6, -14), Kit.Icon("rewards/coin-chest", 150).At(Anchor.BottomRight, 6, 8)))
                .Sized(270),
            Column(gap: 28,
                Row(gap: 12, Kit.Icon("icons/coin", 76), numCoinText.In(Tone.Gold)),
                x2Button.Sized(330, 76)));
    }

    /// <summary>Opens for the lowest level that is owed; does nothing when none is, so no level is paid twice.</summary>
    public void Setup()
    {
        // Taking the level also stores it as paid, so its reward has to be handed over in this
        // showing: a second call would get the next level, not this one.
        if (PlayerProgress.TakeOwedLevel() is not { } level) return;
        dataSource = RewardOf(level);
        SoundController.Instance.PlaySoundEffect(SFX_2.LevelUp);
        AnalyticsManager.Instance.LogEvent($"Level_Player_{level}");
        ico.Showing(level);
        levelText.Localize("/LevelUp/Reached", level);
        (featureReward.IsActive, coinReward.IsActive) = (dataSource.IsUnit, !dataSource.IsUnit);
        newBallText.Localize(dataSource.IsUnit ? dataSource.textReward : "/LevelUp/Coins");
        if (dataSource.IsUnit) featureReward.Show(new UnitKind(dataSource.reward));
        else PayCoins(mayDouble: true);

        // A gift has to be taken.
        Find<PopupWindow>()!.CloseButton!.IsActive = viewNow.IsActive = !(dataSource.IsUnit && featureReward.Unit.IsGift);
        StopRoutines();
        Show();
        confetti.Play();
    }

    public override void Close()
    {
        featureReward.canClick = false;
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        base.Close();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/LevelUp/Title"), onClose: Close,
            Column(gap: 14,
                Row(gap: 16,
                    ico.With(Motion.Pulse(), confetti),
                    Column(gap: 2, levelText.Flush().Sized(440, 42), newBallText.Flush().Sized(440, 28))),
                featureReward,
                coinReward),
            Tone.Gold);

    /// <summary>A unit that is already owned turns into coins, on the road too.</summary>
    private static PlayerLevelData RewardOf(int level)
    {
        // Level 1 is at index 0. The row is held by reference, so the assignment below changes the
        // shared playerData, and later readers of that row see coins too.
        ref var row = ref LevelProgressUI.Instance.playerData[level - 1];
        // A row of type 2 whose unit is owned becomes type 1 with a reward of 1000; it then no
        // longer counts as a unit row.
        if (row.IsUnit && new UnitKind(row.reward).IsOwned) row = row with { type = PlayerLevelData.Coins, reward = CoinsForOwnedUnit };
        return row;
    }

    private void PayCoins(bool mayDouble)
    {
        x2Button.Interactable = mayDouble;
        numCoinText.Says($"{dataSource.reward}");
        SoundController.Instance.PlaySoundEffect(SFX_2.CoinFlying);
        // Adds the whole reward on each call: a level worth 1000 pays 1000 on opening and 1000
        // more after the ad, 2000 in all.
        CoinManager.Instance.AddCoin(dataSource.reward);
    }

    private void X2Reward() => GameManager.Instance.ShowRewardAds(() =>
    {
        // The first doubled payment turns the button off, so a further callback for the same popup
        // stops here and pays nothing.
        if (!x2Button.Interactable) return;
        PayCoins(mayDouble: false);
        AfterReal(LingerSeconds, Close);
    });

    private void Unlock()
    {
        EffectManager.Instance.PlayFireWork2();
        PreviewNewBallUI.Instance.Setup(featureReward.Unit.Id);
        AfterReal(LingerSeconds, Close);
    }

    private void ViewNow()
    {
        // On false the popup stays open, so the player can still use the offer.
        if (!UnlockUnitPanel.Instance.Setup(featureReward.Unit.Id)) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
    }
}
