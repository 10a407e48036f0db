namespace Orbling.Game;

/// <summary>The outline that a shape is folded into; its children draw it.</summary>
public sealed class ShapeControll(Action? action = null) : Node
{
    public void DoWin()
    {
        IsActive = false;
        action?.Invoke();
    }

    protected override void Start() => FindAbove<NodController>()!.shapectrl = this;
}
