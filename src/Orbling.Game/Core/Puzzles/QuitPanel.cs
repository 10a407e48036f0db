/*
 * Offers two ways on: Quit goes straight to the stage that was current when the popup was built,
 * while Stay and the popup's own way out both run the inherited Close.
 */
namespace Orbling.Game;

/// <summary>Asks whether to leave the game.</summary>
public sealed class QuitPanel : Panel<QuitPanel>
{
    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Popup/Notice"), onClose: Close,
            Column(gap: 24,
                Kit.Remark(Kit.Figure(animation: "lose"), Kit.Body("/Popup/QuitMess")),
                Row(gap: 16,
                    Kit.Button(Tone.Red, "/Popup/Leave", Stage.Current.Quit).Named("Quit"),
                    Kit.Button(Tone.Blue, "/Popup/Stay", Close).Named("Stay"))));
}
