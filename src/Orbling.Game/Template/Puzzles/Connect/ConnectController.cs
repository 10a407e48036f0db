namespace Orbling.Game;

/// <summary>
/// Join every point to its partner in the other group. Wrong lines turn red and stay until they are drawn again.
/// </summary>
public sealed class ConnectController(LevelMap map) : ConnectGame(map)
{
    public List<ConnectPoint> listPoints { get; } = [];

    public override void Check()
    {
        if (listPoints.TrueForAll(point => point.isConnect) && listPoints.Count(point => point.Check()) == listPoints.Count)
        {
            OnFinish();
        }
    }
}
