namespace Orbling.Game;

/// <summary>
/// Keeps a button that spends coins or gems, or starts a battle, from a click that was not aimed at it: in a popup that
/// opened by itself it looks not pressable, and takes no click, until the popup has settled (<see cref="Panel.IsSettled"/>).
/// Then it swells once to show that it has come on.
/// </summary>
public sealed class Deliberate : Component
{
    private Button Button => (Button)Node;

    private bool IsWaiting => Node.FindAbove<Panel>() is { IsSettled: false };

    protected override void OnEnable() => Button.IsHeldBack = IsWaiting;

    protected override void OnDisable() => Button.IsHeldBack = false;

    protected override void Update()
    {
        if (!Button.IsHeldBack || IsWaiting) return;
        Button.IsHeldBack = false;
        Node.Swell(1.1f, 0.12f);
    }
}
