/*
 * Shows one offer, a hint for a watched ad, and holds the static record of unlocked erasers, which
 * works without the panel being open. Pressing the button starts the ad, and the hint is granted
 * only in the ad's callback. NewEraserPanel uses the static half to choose and unlock an eraser.
 */
namespace Orbling.Game;

/// <summary>The puzzle game's shop: a hint for every ad. It also keeps the record of erasers.</summary>
public sealed class CoinShopPanel : MenuPage<CoinShopPanel>
{
    /// <summary>
    /// Kept in a field because WatchAds hands the same picture to the reward when granting it.
    /// </summary>
    private readonly Image goods = Kit.Icon("icons/hint", 230);

    /// <summary>The first eraser is everybody's.</summary>
    public static bool isUnlock(int id) => id == 0 || Prefs.GetFlag($"Eraser_{id}");

    /// <summary>
    /// Writes the flag that isUnlock reads, so the two keys must stay alike.
    /// </summary>
    public static void UnlockEraser(int id) => Prefs.SetFlag($"Eraser_{id}");

    /// <summary>The eraser that is on offer.</summary>
    public static int GetNextTier() => 0;

    public void SetUp()
    {
        GameController.Instance.Clear();
        AnalyticsManager.Instance.LogEvent("Open_Shop");
        Show();
    }

    protected override Widget Build() =>
        PuzzleKit.Page(Tone.Blue, Kit.Title("/PuzzleShop/Title"), onBack: Close, onShop: null,
            new Box(Styles.Window).Padded(36, 90, 36, 40).With(
                Column(gap: 22,
                    Kit.Showcase(Row(gap: 0,
                        Kit.Figure(animation: "idle3").Sized(210),
                        goods.With(Motion.Rock(), Kit.Headline().Says("+1").At(Anchor.BottomRight)))).Sized(540, 440),
                    Kit.Body("/PuzzleShop/Offer").Sized(500, 90),
                    PuzzleKit.MainButton(Tone.Gold, "icons/ad", Kit.Title("/PuzzleMenu/FreeHint"), WatchAds).Named("WatchAds")),
                new Image("rewards/awning", ImageFit.Stretch).Sized(650, 96).Pin(Anchor.Top, y: 20)));

    private void WatchAds()
    {
        SFX.clickSFX.Play();
        RewardedAd.Watch(() => new RewardData(1, RewardCurrency.Hint).Grant(goods), "REWARDAD_SHOP");
    }
}
