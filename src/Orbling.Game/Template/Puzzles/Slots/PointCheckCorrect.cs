namespace Orbling.Game;

/// <summary>A zone that is right while it holds a piece of its id. It says nothing until all zones are right.</summary>
public sealed class PointCheckCorrect(int id) : Node
{
    private int countOverlap;

    public int id { get; } = id;

    /// <summary>Turns it into a zone that is right while nothing at all lies in it.</summary>
    public bool isCheckOverlapIncorrect { get; init; }

    public List<DragableObj> listChild { get; } = [];

    /// <summary>The zone's width and height.</summary>
    public Vector2 size { get; init; }

    public bool Holds(Vector2 point) => Rect.Around(WorldPosition, size).Contains(point);

    public bool isCorrect => isCheckOverlapIncorrect ? countOverlap <= 0 : listChild.Count > 0;

    public void MoveChild() => listChild.ForEach(piece => piece.MoveParen(this));

    protected override void OnTriggerEnter(Collider other)
    {
        countOverlap++;
        if (!isCheckOverlapIncorrect && other.Node is DragableObj piece && piece.id == id) listChild.Add(piece);
    }

    protected override void OnTriggerExit(Collider other)
    {
        countOverlap--;
        listChild.RemoveAll(piece => piece == other.Node);
        if (isCheckOverlapIncorrect && isCorrect) FindAbove<DragController>()?.CheckMultiPoints();
    }
}
