/*
 * Opens a scene by index, through the screen fader or directly; a reload takes the same path with
 * the open scene's index.
 */
namespace Orbling.Game;

/// <summary>Small operations on the scene and the platform.</summary>
public static partial class CUtils
{
    public static void LoadScene(int sceneIndex, bool useScreenFader)
    {
        if (useScreenFader) ScreenFader.Instance.GotoScene(sceneIndex);
        else Stage.Current.Scenes.Load(sceneIndex);
    }

    public static void ReloadScene(bool useScreenFader) => LoadScene(Stage.Current.Scenes.OpenIndex, useScreenFader);
}
