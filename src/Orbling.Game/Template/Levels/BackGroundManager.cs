namespace Orbling.Game;

/// <summary>The landscape behind the puzzles, and the camera's place before it. It stays up from one level to the next.</summary>
public sealed class BackGroundManager : Singleton<BackGroundManager>
{
    private static readonly string[] Landscapes = ["meadow", "city", "roadwork", "night-city"];

    private readonly Scenery backGroundImg = new Scenery().Hidden();

    public BackGroundManager() => Add(backGroundImg);

    public void Set(int id)
    {
        backGroundImg.Show(Landscapes[id % Landscapes.Length]);
        backGroundImg.IsActive = true;
        LateUpdate();
    }

    public void Clear() => backGroundImg.IsActive = false;

    // An art pixel stays a layout unit in every window, so the board keeps clear of the controls.
    protected override void LateUpdate()
    {
        if (backGroundImg.IsActive)
        {
            (Camera.Main.Position, Camera.Main.Size) = (Board.Focus, Viewport.Size.Y / 2 / Picture.PixelsPerUnit);
        }
    }
}
