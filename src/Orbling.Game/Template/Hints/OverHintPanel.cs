/*
 * Lets the player pay for a level's hint with one from the wallet or by watching an ad. Both ways
 * end in Grant, which records the hint for the current level, closes the popup and asks the loaded
 * map to show it.
 */
namespace Orbling.Game;

/// <summary>Offers the level's hint for one from the wallet, or for an ad.</summary>
public sealed class OverHintPanel : PausingPanel<OverHintPanel>
{
    private readonly Button useBtn;

    public OverHintPanel() => useBtn = Kit.Button(Tone.Green, "icons/hint", Kit.Caption("/PuzzleMenu/UseHint"), UseHint).Named("UseHint");

    public void SetUp(bool overrideBack = false)
    {
        // Read only on opening. UseHint does not check the balance itself and relies on this
        // state.
        useBtn.Interactable = CoinManager.Instance.GetHint() > 0;
        SFX.popUpOpen.Play();
        PauseAndShow(overrideBack);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/PuzzleMenu/Stuck"), onClose: Close,
            Column(gap: 18,
                Kit.Showcase(Row(gap: 10, Kit.Figure(animation: "idle1").Sized(190), Kit.Icon("icons/hint", 110).With(Motion.Rock())))
                    .Sized(480, 260),
                Kit.Counter(Currency.Hint),
                useBtn.Wide(400),
                Kit.AdButton(Kit.Caption("/PuzzleMenu/FreeHint"), WatchAds).Wide(400).Named("WatchAds")),
            Tone.Gold);

    private void UseHint()
    {
        CoinManager.Instance.AddHint(-1);
        Grant();
    }

    private void WatchAds()
    {
        SFX.clickSFX.Play();
        // Grant is handed over as a callback, not called here, so the popup stays up meanwhile.
        RewardedAd.Watch(Grant);
    }

    private void Grant()
    {
        // The key carries the level number: level 12 stores Hint12.
        Prefs.SetFlag($"Hint{GameController.Instance.currentLevel}");
        Close();
        LevelManager.Instance.selectedLevelMap?.ShowHint();
    }
}
