/*
 * Throws tinted pieces of paper outwards from its parent's centre, and starts anew each time it is
 * enabled. The pieces are made once and reused, so an owner replays the burst by switching this
 * off and on.
 */
namespace Orbling.Game;

/// <summary>A burst of paper from the middle of its parent whenever it appears.</summary>
public sealed class Confetti : Widget
{
    private const int Pieces = 26;
    private const float Seconds = 1.3f, Reach = 260, Fall = 140;
    private static readonly Tone[] Colours = [Tone.Gold, Tone.Green, Tone.Red, Tone.Violet, Tone.Blue];

    public Confetti() => this.Sized(0).Pin(Anchor.Center).With(Enumerable.Range(0, Pieces).Select(index =>
        new Image("rewards/confetti").Tinted(Colours[index % Colours.Length].Face()).Sized(20, 12).Pin(Anchor.Center)));

    protected override void OnEnable()
    {
        foreach (var piece in Children)
        {
            // Flies in any direction, to a distance between about 87 and 260.
            var flight = Maths.Direction(Rng.Cosmetic.Between(0, 360)) * Rng.Cosmetic.Between(Reach / 3, Reach);
            var turn = Rng.Cosmetic.Between(-720, 720);
            piece.KillTweens();
            Tweens.Value(piece, 0, 1, Seconds, t =>
            {
                // Halfway through, a piece has covered 0.75 of its flight, dropped 35 and still
                // has an alpha of 0.875, so most of the fading comes late.
                piece.Position = flight * Ease.OutQuad.At(t) + new Vector2(0, Fall * t * t);
                (piece.Rotation, piece.Alpha) = (turn * t, 1 - t * t * t);
            }).Eased(Ease.Linear).Unscaled();
        }
    }
}
