namespace Orbling.Game;

/// <summary>The popups that wait for an idle hub: the lowest priority number first, and within it the last one pushed.</summary>
public sealed class PopupQueue
{
    private readonly SortedList<int, Stack<Action>> showP = [];

    public bool IsEmpty => showP.Count == 0;

    /// <summary>A task that is already waiting at that priority is not queued twice.</summary>
    public void Push(int piority, Action task)
    {
        if (!showP.TryGetValue(piority, out var actions)) showP[piority] = actions = [];
        if (!actions.Contains(task)) actions.Push(task);
    }

    public Action Pop()
    {
        var actions = showP.GetValueAtIndex(0);
        if (actions.Count == 1) showP.RemoveAt(0);
        return actions.Pop();
    }
}
