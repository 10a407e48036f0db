namespace Orbling.Game;

/// <summary>The way back to the puzzle game's home menu.</summary>
public static class MenuController
{
    public static void SetUp()
    {
        Home.Instance.SetUp();
        Home.Instance.Show();
    }
}
