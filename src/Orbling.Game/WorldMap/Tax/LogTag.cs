/*
 * Lays out one battle from its log and its land. All of it is fixed at construction except the
 * rematch button, which UpdateState shows or hides, first from the constructor and then each time
 * BattleLogUI opens.
 */
namespace Orbling.Game;

/// <summary>One battle of the history. A defeat offers a rematch for as long as the land is not the player's.</summary>
public sealed class LogTag : Box
{
    private readonly CountryData land;
    private readonly Button btn;
    private readonly bool won;

    public LogTag(BattleLog log, CountryData land) : base(Styles.Well)
    {
        (this.land, won) = (land, log.status == (int)BattleLogStatus.Victory);
        var tone = won ? Tone.Green : Tone.Red;
        btn = Kit.Button(Tone.Gold, "/History/Rematch", Rematch).Named("Rematch").Sized(160, 56);
        // The button gets a holder 160 wide, so the row keeps that space when the button is
        // hidden.
        this.Sized(850, 84).Padded(12, 4).With(
            Row(gap: 10,
                Kit.Icon(won ? "icons/trophy" : "icons/skull", 44),
                Column(gap: 0,
                    Kit.Entry(won ? "/GameResult/Victory" : "/GameResult/Defeat").In(tone).Sized(110, 30),
                    Kit.Note(log.mode == 0 ? "/History/Classic" : "/History/Ranked").Sized(110, 26)),
                Kit.Figure().Wear(land.CountryId).Sized(70),
                Column(gap: 0, Kit.Entry(land.LandTextId).Flush().Sized(160, 30), Kit.Note().Says(log.date).Plain().Flush().Sized(160, 26)),
                Stat("icons/damage", $"{log.kill}"),
                Stat("icons/line-up", $"{log.summons}"),
                Stat("icons/clock", log.times),
                Stack(btn).Wide(160)));
        UpdateState();

        Widget Stat(Picture icon, string value) => Column(gap: 0, Kit.Icon(icon, 34), Kit.Entry().Says(value).Plain().In(tone).Sized(68, 28));
    }

    /// <summary>
    /// A victory never offers a rematch, and a defeat does so only while the land is undefeated.
    /// The check takes the land's id, not its country's.
    /// </summary>
    public void UpdateState() => btn.IsActive = !won && !WorldMapHandler.Instance.CheckIfDefeated(land.id);

    private void Rematch()
    {
        // Attack takes no argument, so the target land has to be in place before the call.
        WorldMapHandler.Instance.onHolingComponent = land;
        ChoosingComponentUI.Instance.Attack();
        BattleLogUI.Instance.Close();
    }
}
