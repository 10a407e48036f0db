/*
 * Has two faces, locked with an ad button and unlocked with an Ok button, and ShowLocked switches
 * between them. SetUp picks the face and remembers which eraser is meant and whether a level is
 * waiting. A watched ad turns the locked face into the unlocked one without closing, so the game
 * moves on only when the player closes the panel.
 */
namespace Orbling.Game;

/// <summary>Offers an eraser for an ad, or shows off the one that the player has.</summary>
public sealed class NewEraserPanel : Panel<NewEraserPanel>
{
    public const string UsingKey = "UsingEraser";

    private readonly Widget lockMess = Kit.Body("/PuzzleShop/EraserLocked"), unlockMess = Kit.Body("/PuzzleShop/EraserUnlocked");
    private readonly Widget lockBtn, unlockBtn, cheer = new Confetti();
    /// <summary>
    /// For a locked offer this comes from GetNextTier, and the id passed to SetUp is ignored.
    /// </summary>
    private int id;
    private bool isNext;

    public NewEraserPanel()
    {
        lockBtn = Kit.AdButton(Kit.Caption("/PuzzleShop/Unlock"), OnClickUnlock).Wide(360).Named("Unlock");
        unlockBtn = Kit.Button(Tone.Green, "/Common/Ok", OnClickClose).Wide(360).Named("Ok");
    }

    /// <param name="isNext">It is shown between two levels, so closing it moves on.</param>
    public void SetUp(bool isLock, bool isNext, int id)
    {
        (this.id, this.isNext, cheer.IsActive) = (isLock ? CoinShopPanel.GetNextTier() : id, isNext, false);
        ShowLocked(isLock);
        Show();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/PuzzleShop/Eraser"), onClose: OnClickClose,
            Column(gap: 20,
                Kit.Showcase(Stack(Kit.Icon("puzzle-menu/eraser", 230).With(Motion.Rock()), cheer)).Sized(480, 320),
                Stack(lockMess, unlockMess).Sized(480, 76),
                lockBtn,
                unlockBtn));

    private void ShowLocked(bool isLock)
    {
        lockMess.IsActive = lockBtn.IsActive = isLock;
        unlockMess.IsActive = unlockBtn.IsActive = !isLock;
    }

    private void OnClickUnlock()
    {
        SFX.clickSFX.Play();
        RewardedAd.Watch(DoUnlock, "REWARD_ERASER");
    }

    /// <summary>
    /// Runs once the ad has paid off: it stores the eraser as owned and also puts it in use.
    /// </summary>
    private void DoUnlock()
    {
        ShowLocked(false);
        cheer.IsActive = true;
        SFX.openChestSpecial.Play();
        CoinShopPanel.UnlockEraser(id);
        Prefs.SetInt(UsingKey, id);
        // The events pad the number to two digits, so eraser 0 logs as REWARD_ERASER_00, while the
        // stored keys use a plain 0.
        AnalyticsManager.Instance.LogEvent($"REWARD_ERASER_{id:00}");
        AnalyticsManager.Instance.LogEvent($"ERASER_SELECT_{id:00}");
    }

    private void OnClickClose()
    {
        Prefs.SetFlag($"SkipEraser_{id}");
        SFX.clickSFX.Play();
        Close();
        // Only a panel shown between levels advances the game, and only after it has closed.
        if (isNext) GameController.Instance.Advance();
    }
}
