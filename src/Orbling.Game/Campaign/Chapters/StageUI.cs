/*
 * Draws a chapter as a round badge on a piece of road, with a look that SetUp picks by comparing
 * its number with the one being played.
 */
namespace Orbling.Game;

/// <summary>One chapter on the strip: won, up next, or locked.</summary>
internal sealed class StageUI : Widget
{
    public const float Width = 118;

    private readonly Box main = new(), road = new();
    private readonly Label numText = Kit.Title();
    private readonly Image done = Kit.Icon("icons/check", 38), padlock = Kit.Icon("icons/lock", 38);
    private readonly Motion pulse = Motion.Pulse();

    public StageUI() => this.Sized(Width, 96).With(
        road.Sized(Width, 14),
        main.Sized(76).Padded(0, 0, 0, 5).With(numText, padlock, done.Pin(Anchor.BottomRight, -8, -12), pulse));

    /// <summary>
    /// With chapter 3 playing, 2 is green with a check, 3 is gold and pulses, and 4 is grey with a
    /// padlock and no number.
    /// </summary>
    public void SetUp(int chapter, int playing, int total)
    {
        var tone = chapter < playing ? Tone.Green : chapter == playing ? Tone.Gold : Tone.Grey;
        (main.Style, road.Style) = (Styles.Round(tone), new BoxStyle(tone.Lip()));
        numText.Says(chapter > playing ? "" : $"{chapter}");
        (done.IsActive, pulse.Enabled, padlock.IsActive) = (chapter < playing, chapter == playing, chapter > playing);
        // A slot past the map's last chapter is hidden.
        IsActive = chapter <= total;
    }
}
