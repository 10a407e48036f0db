/*
 * Shows a stored switch as a tile and flips it on a click. The tile keeps no state of its own: the
 * controller is asked each time, and UpdateState redraws the slash, caption and tone from its
 * answer.
 */
namespace Orbling.Game;

/// <summary>A tile that shows and flips one of the player's switches. Make one with its three factories.</summary>
public sealed class ToggleButton : Button
{
    /// <summary>
    /// A function rather than the controller itself, so that the singleton is looked up on use and
    /// not when the tile is built.
    /// </summary>
    private readonly Func<ISwitch> setting;
    private readonly Label statusText = Kit.SmallCaption();
    private readonly Widget off = Kit.Icon("kit/slash", 58).Pin(Anchor.Center, y: -8);

    private ToggleButton(string name, Func<ISwitch> setting)
    {
        this.setting = setting;
        this.Named(name).Sized(92).Padded(18, 12, 18, 28).With(
            new Image($"icons/{name.ToLowerInvariant()}").Fill(),
            off,
            statusText.Sized(84, 24).Pin(Anchor.Bottom, y: -18));
        Clicked += OnButtonClick;
    }

    public bool IsOn => setting().IsEnable;

    public static ToggleButton Sound() => new("Sound", () => SoundController.Instance);

    public static ToggleButton Music() => new("Music", () => MusicController.Instance);

    public static ToggleButton Vibration() => new("Vibration", () => VibrationController.Instance);

    /// <summary>
    /// Reads the switch afresh, as it may have changed while the tile was disabled.
    /// </summary>
    protected override void OnEnable() => UpdateState();

    private void OnButtonClick()
    {
        // Comes before the flip and so obeys the old setting: the click that turns sound on is
        // itself silent.
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        setting().SetEnable(!IsOn);
        UpdateState();
    }

    private void UpdateState()
    {
        off.IsActive = !IsOn;
        statusText.Localize(IsOn ? "/Setting/On" : "/Setting/Off");
        this.SetTone(IsOn ? Tone.Green : Tone.Grey);
    }
}
