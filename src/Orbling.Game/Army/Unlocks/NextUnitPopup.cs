/*
 * Shows a rig as a black silhouette under a rocking question mark, with a message and a button
 * that goes straight to the attack. SetUp fills the widgets before it shows the panel.
 */
namespace Orbling.Game;

/// <summary>Teases the next unit with its shadow.</summary>
public sealed class NextUnitPopup : Panel<NextUnitPopup>
{
    private readonly Label messText = Kit.Body();
    private readonly FigureView figure = Kit.Figure();

    public void SetUp(string message, string rig)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        messText.Says(message);
        figure.Show(rig).Tint = Color.Black;
        Show();
    }

    /// <summary>
    /// The popup's close control and QuickAttack both end here, so the closing sound belongs to
    /// this override and neither caller plays it.
    /// </summary>
    public override void Close()
    {
        base.Close();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/NextUnit/Title"), onClose: Close,
            Row(gap: 28,
                Kit.Showcase(figure).Sized(260).With(Kit.Headline().In(Tone.Gold).Says("?").Pin(Anchor.Center, y: 20).With(Motion.Rock())),
                Column(gap: 16,
                    messText.Sized(340, 160),
                    Kit.Button(Tone.Gold, "icons/sword", Kit.Caption("/NextUnit/Attack"), QuickAttack).Named("QuickAttack").Sized(320, 76).Commits())));

    private void QuickAttack()
    {
        Close();
        ChoosingComponentUI.Instance.Attack();
    }
}
