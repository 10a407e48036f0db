namespace Orbling.Game;

/// <summary>Something that can be backed out of.</summary>
public interface IBack
{
    void OnBack();
}

/// <summary>The screens in the order in which they were opened; the back key, Escape on a desktop, goes to the top one.</summary>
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

        // On real time, so that the back key also leaves a popup that holds the game still.
        if (!setBackManually) AfterReal(1, SetBack);
    }

    /// <summary>Only the top screen leaves the stack.</summary>
    public void UnRegister(IBack panel)
    {
        if (stack.TryPeek(out var top) && top == panel) stack.Pop();
    }

    public void SetBack() => canBack = true;

    /// <summary>
    /// The top screen that is still open does what it does on the back key, unless a lesson covers its way out. One that
    /// has no way out stays where it was; one that was closed out of order leaves the stack on the way down.
    /// </summary>
    public void Back()
    {
        DropClosed();
        if (!stack.TryPop(out var top)) return;
        if (top is not Panel { CanGoBack: false }) top.OnBack();
        if (top is Panel { IsOpen: true } && !stack.Contains(top)) stack.Push(top);
    }

    protected override void Update()
    {
        if (canBack && stack.Any(screen => screen is not Panel { IsOpen: false }) && Input.TakeBack()) Back();
    }

    private void DropClosed()
    {
        while (stack.TryPeek(out var closed) && closed is Panel { IsOpen: false }) stack.Pop();
    }
}
