namespace Orbling.Game;

/// <summary>Values that a platform's own services leave for the game. On a desktop they are part of the save.</summary>
public static class NativePrefs
{
    public static string GetString(string key, string valueDefault) => Prefs.GetString(key, valueDefault);

    public static int GetInt(string key, int valueDefault) => Prefs.GetInt(key, valueDefault);
}
