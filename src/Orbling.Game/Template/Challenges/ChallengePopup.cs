/*
 * Gives challenge popups their layout and exits. A subclass builds its widget with Frame and opens
 * with Celebrate, which fills the label and figure that Frame has placed. The buttons all leave
 * through LeaveFor, which tidies up before the next screen opens.
 */
namespace Orbling.Game;

/// <summary>Celebrates a challenge, and leads from there to a level, the menu or the shop.</summary>
public abstract class ChallengePopup<T> : Panel<T> where T : ChallengePopup<T>
{
    private readonly Label modeText = Kit.Heading();
    private readonly FigureView previewImg = Kit.Figure();

    public void OnClickHome() => LeaveFor(MenuController.SetUp);

    protected void Celebrate(Challenge challenge, string animation)
    {
        modeText.Localize(challenge.TitleId).In(challenge.tone);
        challenge.Pose(previewImg, animation);
        SFX.firework.Play(0.5f);
        EffectManager.Instance.PlayFireWork();
        Show();
    }

    protected Widget Frame(string titleId, params IEnumerable<Widget> offers) =>
        Kit.Popup(Kit.Title(titleId), onClose: null,
            Column(gap: 16,
            [
                Kit.Showcase(previewImg).Sized(480, 320).Padded(16, 70, 16, 16),
                modeText.Sized(480, 44),
                .. offers,
                Row(gap: 12,
                    PuzzleKit.Key("icons/home", OnClickHome).Sized(68).Named("Home"),
                    Kit.Button(Tone.Blue, "/Challenge/Normal", () => Play(GameMode.Classic)).Wide(320).Named("Normal"),
                    PuzzleKit.Key("icons/shop", () => LeaveFor(CoinShopPanel.Instance.SetUp)).Sized(68).Named("Shop")),
            ]),
            Tone.Violet);

    /// <summary>Goes on where the player left a mode; without a life, back to the menu.</summary>
    protected void Play(GameMode mode) => LeaveFor(() =>
    {
        // The popup is already closed and the game cleared by now, so a refusal has to open the
        // menu or the player would be left with no screen.
        if (HeartPanel.Instance.Admits()) Controller.Instance.PlayChallenge(mode.Reached(), mode, delay: false);
        else MenuController.SetUp();
    });

    /// <summary>
    /// The next step runs last, because the clearing and deactivating before it are meant for the
    /// old screen and could undo what it opens.
    /// </summary>
    private void LeaveFor(Action next)
    {
        SFX.clickSFX.Play();
        Close();
        EffectManager.Instance.StopFireWork2();
        GameController.Instance.Clear();
        Home.Instance.Deactive();
        next();
    }
}
