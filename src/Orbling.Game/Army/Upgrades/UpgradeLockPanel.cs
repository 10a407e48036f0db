/*
 * Tells the player that something is locked, with a message and either a given picture or a figure
 * in its place. SetUp chooses between the two on each call, then shows the panel; the close
 * control and the Ok button share one handler.
 */
namespace Orbling.Game;

/// <summary>Says that a feature is still locked.</summary>
public sealed class UpgradeLockPanel : Panel<UpgradeLockPanel>
{
    private readonly Label messText = Kit.Body();
    private readonly Image icon = new();
    private readonly FigureView animGrap = Kit.Figure();

    /// <param name="overrideIcon">The feature's picture; without one the player's ball stands in.</param>
    public void SetUp(string text, Picture? overrideIcon = null)
    {
        // Both pictures are set each time, since the panel keeps what an earlier call left: a null
        // icon switches the image off and the figure on.
        messText.Says(text);
        (icon.Picture, icon.IsActive, animGrap.IsActive) = (overrideIcon, overrideIcon is not null, overrideIcon is null);
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        Show();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Common/Locked"), onClose: OnClickClose,
            Column(gap: 24,
                Row(gap: 32,
                    Kit.Showcase(Stack(icon.Cover(inset: 14), animGrap.Fill())).Sized(190)
                        .With(Kit.Icon("icons/lock", 76).Pin(Anchor.BottomRight, -14, -22).With(Motion.Rock())),
                    messText.Sized(340, 180)),
                Kit.Button(Tone.Green, "/Common/Ok", OnClickClose).Named("Ok")));

    /// <summary>
    /// Adds the click sound before closing, for both controls that lead here.
    /// </summary>
    private void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
    }
}
