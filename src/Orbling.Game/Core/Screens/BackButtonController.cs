namespace Orbling.Game;

/// <summary>Something that can be backed out of.</summary>
public interface IBack
{
    void OnBack();
}

/// <summary>The screens in the order in which they were opened.</summary>
public sealed class BackButtonController : Singleton<BackButtonController>
{
    public Stack<IBack> stack { get; } = [];
    public bool canBack { get; set; }

    public void Register(IBack panel, bool setBackManually)
    {
        if (stack.Contains(panel)) return;
        MyDebug.Log($"REG: {panel}");
        stack.Push(panel);
        canBack = false;
        if (!setBackManually) After(1, SetBack);
    }

    /// <summary>Only the top screen leaves the stack.</summary>
    public void UnRegister(IBack panel)
    {
        if (stack.TryPeek(out var top) && top == panel) stack.Pop();
    }

    public void SetBack() => canBack = true;

    public void Back()
    {
        if (stack.TryPop(out var top)) top.OnBack();
    }
}
