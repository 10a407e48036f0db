namespace Orbling.Game;

/// <summary>The root of a loaded puzzle level.</summary>
public sealed class LevelMap : Node
{
    public void Deactive()
    {
        IsActive = false;
        MyDebug.Log("DeactiveLEvel");
    }
}
