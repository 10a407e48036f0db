namespace Orbling.Game;

/// <summary>A manager that no scene has to list: the first use finds it, or makes one that outlives the scene.</summary>
public abstract class SingletonComponent<T> : Node where T : SingletonComponent<T>, new()
{
    public static T Instance => field is { IsDestroyed: false } ? field : field = FindOrCreate();

    private static T FindOrCreate()
    {
        var found = Stage.Current.Root.FindAll<T>().FindAll(each => each.IsLive);
        if (found is [var only]) return only;
        if (found.Count > 1) MyDebug.LogError($"You have more than one {typeof(T).Name} in the Scene. You only need one - it's a singleton!");
        found.ForEach(each => each.Destroy());
        return Stage.Current.Scenes.Keep(new T());
    }
}
