namespace Orbling.Game;

/// <summary>Glides a node to the middle of its parent.</summary>
public sealed class MoveToCenter : Component
{
    private const float Seconds = 0.3f;

    public Action? action { get; set; }

    public void MoveMove(Node trans) => trans.MoveTo(default, Seconds).Eased(Ease.Linear).OnComplete(() => action?.Invoke());

    public void HidePiece() => Node.Children.ElementAtOrDefault(1)?.IsActive = false;
}
