namespace Orbling.Game;

/// <summary>Saves what a camera sees as the picture of a level.</summary>
public sealed class RenderTextToPNG(Camera camera, int width, int height)
{
    public void SaveToPNG(int level) => Save($"Game/Level_{level}.png");

    public void SaveToPreviewPNG(int level) => Save($"Resources/PreviewLevel/PreviewLevel_{level}.png");

    private void Save(string file)
    {
        PictureFiles.Write(PictureFiles.PathOf(file), camera.Photograph(width, height));
        Log.Info("convert successful!");
    }
}
