using System.Security.Cryptography;
using System.Text;

namespace Orbling.Game;

// Pictures from the web, kept in the data folder.
public static partial class CUtils
{
    /// <summary>Named by the address's hash, so that no address can choose which file it overwrites.</summary>
    public static string GetLocalPath(string url) => PictureFiles.PathOf($"pictures/{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))}.png");

    public static bool IsCacheExists(string url) => File.Exists(GetLocalPath(url));

    public static bool LoadFromLocal(Action<PixelTexture> callback, string localPath)
    {
        var picture = PictureFiles.Read(localPath);
        if (picture is not null) callback(picture);
        return picture is not null;
    }

    /// <summary>When the download fails an older copy serves; without one there is no call back.</summary>
    public static IEnumerable<Wait> LoadPicture(Behaviour host, string url, Action<PixelTexture> callback, bool useCached = true)
    {
        if (useCached && LoadFromLocal(callback, GetLocalPath(url))) yield break;
        yield return Wait.For(Download(host, url, picture =>
        {
            if (picture is null) LoadFromLocal(callback, GetLocalPath(url));
            else callback(picture);
        }));
    }

    public static IEnumerable<Wait> CachePicture(Behaviour host, string url, Action<bool> callback) => Download(host, url, picture => callback(picture is not null));

    /// <summary>A sprite of the texture's bottom left corner.</summary>
    public static Sprite CreateSprite(PixelTexture texture, int width, int height) =>
        new(PixelTexture.Render(width, height, painter => painter.Draw(texture, new Rect(0, height - texture.Height, texture.Width, texture.Height))));

    private static IEnumerable<Wait> Download(Behaviour host, string url, Action<PixelTexture?> done)
    {
        var request = Net.Get(host, url);
        yield return Wait.Until(() => request.IsDone);
        var picture = request.Reply is { Succeeded: true, Body: var bytes } ? PixelTexture.Decode(bytes) : null;
        if (picture is not null) PictureFiles.Write(GetLocalPath(url), picture);
        done(picture);
    }
}
