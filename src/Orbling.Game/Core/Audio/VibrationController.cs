namespace Orbling.Game;

/// <summary>Rumbles the gamepad, if there is one.</summary>
public sealed class VibrationController() : SwitchedController<VibrationController>("vibration", "Setting_Vibra_Off")
{
    public void PlaySoftHaptic() => Rumble(strength: 0.25f, seconds: 0.05f);

    public void PlayMediumImpact() => Rumble(strength: 0.55f, seconds: 0.12f);

    public void PlayHeavyImpact() => Rumble(strength: 1, seconds: 0.2f);

    /// <summary>Deliberately not felt: it is asked for at every blow on a base, which would be one long buzz.</summary>
    public void PlayLightImpact() { }

    private void Rumble(float strength, float seconds)
    {
        if (IsEnable) Platform.Current.Device.Rumble(strength, seconds);
    }
}
