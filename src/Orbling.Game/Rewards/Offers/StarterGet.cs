/*
 * Shows four troop figures in a popup that closes itself after five seconds, or sooner by its
 * cross.
 */
namespace Orbling.Game;

/// <summary>A short parade of the first troops, in the player's flag.</summary>
public sealed class StarterGet : Panel<StarterGet>
{
    private const int Troops = 4;
    private const float ParadeSeconds = 5;

    public override bool Presents => true;

    public void Setup()
    {
        // Cancels the close still pending from an earlier call, which would otherwise cut this
        // showing short.
        StopRoutines();
        Show();
        AfterReal(ParadeSeconds, Close);
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Shop/Troops"), onClose: Close,
            Kit.Showcase(Row(gap: 8, UnitStats.Table.stats.Take(Troops).Select(unit => Kit.Figure(unit.assets, "move").Sized(200))))
                .Sized(880, 380).With(new Confetti()),
            Tone.Violet);
}
