namespace Orbling.Game;

/// <summary>A tick or a cross that pops up over an answer for a moment.</summary>
public sealed class AnswerMark : Node
{
    private const float Seconds = 0.6f;

    public AnswerMark(string art) => this.OnLayer(SortingLayer.Effects).Hidden().Add(Prop.Art(art));

    public void ShowAt(Node answer)
    {
        StopRoutines();
        WorldPosition = answer.WorldPosition;
        this.PopUp(0.2f);
        After(Seconds, () => this.PopAway(0.15f));
    }
}
