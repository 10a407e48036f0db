/*
 * Builds a button for one of the two bases, with colour, arrow and layout mirrored by isEnemy. A
 * click sends the battle camera to that side's tower. GameUI decides when it is seen, from whether
 * the base is in view.
 */
namespace Orbling.Game;

/// <summary>Sits at the edge beyond which a base stands, and brings that base back into view.</summary>
public sealed class FocusButton : Button
{
    public FocusButton(bool isEnemy) : base(Styles.Round(isEnemy ? Tone.Red : Tone.Blue))
    {
        var tower = Kit.Icon("icons/tower", 40);
        var arrow = Kit.Icon(isEnemy ? "icons/arrow-right" : "icons/arrow-left", 26).With(Motion.Bob(new Vector2(isEnemy ? 4 : -4, 0), 0.9f));
        this.Named(isEnemy ? "FocusEnemy" : "FocusPlayer").Sized(96, 60).Padded(8, 4, 8, 8)
            .With(isEnemy ? Row(gap: 0, tower, arrow) : Row(gap: 0, arrow, tower));

        Clicked += () =>
        {
            var game = GameManager.Instance;
            SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
            // The tower is looked up at the click, not kept from construction.
            game.playingCamController.Visit(game.TowerOf(isEnemy ? Side.Enemy : Side.Player));
        };
    }
}
