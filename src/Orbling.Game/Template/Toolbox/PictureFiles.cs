namespace Orbling.Game;

/// <summary>PNG files in the data folder.</summary>
public static class PictureFiles
{
    public static string PathOf(string file) => Path.Combine(Platform.Current.DataFolder, file);

    /// <summary>Null when the file is missing or no picture.</summary>
    public static PixelTexture? Read(string path) => File.Exists(path) ? PixelTexture.Decode(File.ReadAllBytes(path)) : null;

    public static void Write(string path, PixelTexture picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, picture.ToPng());
    }
}
