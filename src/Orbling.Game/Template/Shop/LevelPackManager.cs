/*
 * Sells the bonus pack for three ads and starts it once it is unlocked. Each watched ad raises the
 * count, and the third stores a lasting flag. UpdateOffer then reads that flag to show either the
 * progress bar with its ad button or the play button, so it has to run after every change.
 */
namespace Orbling.Game;

/// <summary>The bonus pack: a few ads in one sitting unlock it for good.</summary>
public sealed class LevelPackManager : Panel<LevelPackManager>
{
    private const int AdsRequire = 3, BonusPack = 1;

    private readonly Label adsText = Kit.SmallCaption();
    private readonly Widget nativeAds = Stack(new NativeAdsHandler(slot: 0).Sized(520, 96)), unlockAllGO, playBtn;
    private readonly Bar adsBar;
    /// <summary>
    /// Starts at 0 with each new panel object; what is unlocked is read from the stored flag
    /// instead.
    /// </summary>
    private int adCurrent;

    public LevelPackManager()
    {
        adsBar = Kit.Bar(Tone.Green, adsText).Sized(400, 32);
        unlockAllGO = Column(gap: 14, adsBar, Kit.AdButton(Kit.Caption("/PuzzleShop/Unlock"), UnlockAll).Wide(400).Named("Unlock"));
        playBtn = PuzzleKit.MainButton(Tone.Gold, "icons/play", Kit.Title("/PuzzleMenu/Play"), PlayPack).Named("PlayPack");
    }

    public static bool IsUnlockAll() => Prefs.GetFlag("UnlockAllPack");

    public void SetUp()
    {
        nativeAds.IsActive = Prefs.GetFlag("Native_Ads");
        UpdateOffer();
        Show();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/PuzzleShop/Packs"), onClose: Close,
            Column(gap: 18,
                Kit.Showcase(Stack(Kit.Icon("puzzle-menu/pack", 230).With(Motion.Rock()))).Sized(520, 300),
                Kit.Body("/PuzzleShop/PackOffer").Sized(500, 70),
                unlockAllGO,
                playBtn,
                nativeAds),
            Tone.Violet);

    private void UnlockAll()
    {
        SFX.clickSFX.Play();
        RewardedAd.Watch(WatchAds, "ADS_UNLOCK_ALL_PACK");
    }

    private void WatchAds()
    {
        Prefs.SetInt("UnlockPackCurAds", ++adCurrent);
        // Must come before UpdateOffer, which reads this flag to swap the buttons.
        if (adCurrent == AdsRequire) Prefs.SetFlag("UnlockAllPack");
        UpdateOffer();
    }

    private void UpdateOffer()
    {
        adsText.Says($"{adCurrent}/{AdsRequire}");
        // The cast keeps the fraction: one ad of three gives about 0.33, where whole-number
        // division would give 0.
        adsBar.Value = (float)adCurrent / AdsRequire;
        (unlockAllGO.IsActive, playBtn.IsActive) = (!IsUnlockAll(), IsUnlockAll());
    }

    private void PlayPack()
    {
        SFX.homeClick.Play();
        Close();
        // A refusal leaves the home page active, with this panel already closed.
        if (!HeartPanel.Instance.Admits()) return;
        Home.Instance.Deactive();
        GameController.Instance.PlayPack(BonusPack, LevelManager.Instance.PACKLENGTH);
    }
}
