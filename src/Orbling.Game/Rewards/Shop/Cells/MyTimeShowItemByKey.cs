namespace Orbling.Game;

/// <summary>A stored countdown that starts when it is first looked at, and starts over whenever it runs out.</summary>
public sealed class MyTimeShowItemByKey(string idTime, TimeSpan duration)
{
    public TimeSpan Left()
    {
        if (duration - (Clock.Now - StoredDate.Read(idTime)) is { TotalSeconds: > 1 } left) return left;
        StoredDate.Write(idTime, Clock.Now);
        return duration;
    }
}
