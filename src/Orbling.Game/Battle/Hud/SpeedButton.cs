/*
 * Keeps the chosen speed as an index into Gears, from which TimeScale is read. SetUp picks the
 * starting gear, and a tap steps to the next, wrapping after the last. While the ad icon is
 * visible, a tap asks for an ad instead, and its reward leads to the middle gear. Shift makes
 * every change of gear and also continues the game.
 */
namespace Orbling.Game;

/// <summary>Cycles through the three battle speeds. Ranked battles are fixed at the middle one.</summary>
public sealed class SpeedButton : Button
{
    private static readonly (string Face, float TimeScale, Tone Tone)[] Gears = [("x1", 1, Tone.Blue), ("x2", 1.7f, Tone.Green), ("x4", 2.5f, Tone.Gold)];

    private readonly Label face = Kit.Caption();
    private readonly Image adsX2 = Kit.Icon("icons/ad", 34).Pin(Anchor.BottomRight, -6, -6);
    private int gear;

    public SpeedButton()
    {
        Clicked += SpeedAdjust;
        this.Named("Speed").Sized(78, 64).Padded(8, 4, 8, 10).With(face, adsX2);
    }

    public float TimeScale => Gears[gear].TimeScale;

    public void SetUp()
    {
        var isRanked = GameManager.Instance.isPVP;
        IsActive = !isRanked && !GameManager.IsFirstLevel;
        Shift(isRanked ? 1 : 0);
        // Has to follow Shift, which hides the icon.
        adsX2.IsActive = !PrefInfo.IsBuyAdsX2() && !PrefInfo.FreeX2();
    }

    private void SpeedAdjust()
    {
        TutorialController.Instance.CompleteTut(Tutorial.GameSpeed);
        this.Squeeze();
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (adsX2.IsActive)
        {
            GameManager.Instance.ShowRewardAds(() =>
            {
                PrefInfo.SetBuyAdsX2();
                Shift(1);
            });
            return;
        }

        Shift((gear + 1) % Gears.Length);
        // The steps to gears 1 and 2 count as a use, the wrap from 2 to 0 does not.
        if (gear > 0) PrefInfo.UseFreeX2();
    }

    private void Shift(int to)
    {
        gear = to;
        face.Says(Gears[gear].Face);
        this.SetTone(Gears[gear].Tone);
        adsX2.IsActive = false;
        GameUI.Instance.ContinueGame();
    }
}
