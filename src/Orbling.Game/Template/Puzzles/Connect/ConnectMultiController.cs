namespace Orbling.Game;

/// <summary>Join every middle point to its partners on the left and on the right.</summary>
public sealed class ConnectMultiController(LevelMap map) : ConnectGame(map)
{
    public List<ConnectMidPoint> listPoints { get; } = [];

    public override void Check()
    {
        if (listPoints.TrueForAll(point => point.isConnectFull) && listPoints.Count(point => point.Check()) == listPoints.Count)
        {
            OnFinish();
        }
    }
}
