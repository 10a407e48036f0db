namespace Orbling.Game;

public interface IUpdateable
{
    void OnUpdate(float dt);
}

/// <summary>Gives plain objects an update every frame, in the order in which they registered.</summary>
public sealed class GameLogic : SingletonComponent<GameLogic>
{
    private readonly List<IUpdateable> updateableObjects = [];

    public void RegisterUpdateableObject(IUpdateable obj)
    {
        if (!updateableObjects.Contains(obj)) updateableObjects.Add(obj);
    }

    public void DeregisterUpdateableObject(IUpdateable obj) => updateableObjects.Remove(obj);

    // By index, since an update may register another object.
    protected override void Update()
    {
        for (var i = 0; i < updateableObjects.Count; i++) updateableObjects[i].OnUpdate(Time.Delta);
    }
}
