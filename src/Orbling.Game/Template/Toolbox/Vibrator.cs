namespace Orbling.Game;

/// <summary>A buzz of a chosen length, on the gamepad if there is one.</summary>
public static class Vibrator
{
    public static void Vibrate(long milliseconds) => Platform.Current.Device.Rumble(1, milliseconds / 1000f);

    public static void Cancel() => Platform.Current.Device.Rumble(0, 0);
}
