namespace Orbling.Game;

/// <summary>The player's ranked record.</summary>
public static class UserData
{
    public static void UpdateUserInfo(string variableName, object value) { }
}
