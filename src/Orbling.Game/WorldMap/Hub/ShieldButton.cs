/*
 * Polls the remaining shield time on each update and turns it into the tile's colour, caption and
 * readiness to be tapped. While invasions are locked the tile is hidden and the rest of the update
 * is skipped.
 */
namespace Orbling.Game;

/// <summary>The hub's way to a shield, from the level at which invasions begin. A running shield shows its time instead.</summary>
public sealed class ShieldButton : Widget
{
    private readonly Label protectingTimeText = Kit.SmallCaption();
    private readonly Button shieldBtn;

    public ShieldButton(Action onClick)
    {
        shieldBtn = Add(Kit.TileButton(Tone.Blue, new Image("icons/shield"), protectingTimeText, onClick, ChoosingComponentUI.TileWidth).Named("Shield"));
        // A running shield disables the button, and greying it would spoil the green that marks
        // the shield as on.
        shieldBtn.GreysWhenDisabled = false;
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        shieldBtn.IsActive = AutoInvadingSystem.Instance.Unlocked;
        if (!shieldBtn.IsActive) return;

        var left = TerritoryShield.Remaining;
        var isOn = left > TimeSpan.Zero;
        // A negative remainder means a registered shield has run out, so its record is cleared
        // here.
        if (left < TimeSpan.Zero) PrefInfo.RegisterShield(null);
        shieldBtn.Interactable = !isOn;
        shieldBtn.SetTone(isOn ? Tone.Green : Tone.Blue);
        protectingTimeText.Text = isOn ? TerritoryShield.Countdown(left) : Localization.Text("/Home/Shield");
    }
}
