/*
 * Derives one cell size from the width, then uses it both to report the grid's extent and to place
 * each child centred in its cell.
 */
namespace Orbling.Engine;

/// <summary>Equal cells, each as large as the largest child, filled row by row in sibling order.</summary>
public class GridBox : Widget
{
    public int Columns { get; set => Relayout(ref field, value); } = 1;
    public Vector2 Gap { get; set => Relayout(ref field, value); }

    protected override Vector2 MeasureContent(float width) => Extent(Cell(width), Flow.Count);

    protected override void ArrangeContent(Rect area)
    {
        var (flow, cell) = (Flow, Cell(area.Width));
        var corner = area.Min + (area.Size - Extent(cell, flow.Count)) * Alignment;
        for (var i = 0; i < flow.Count; i++)
        {
            var min = corner + new Vector2(i % Columns, i / Columns) * (cell + Gap);
            flow[i].ArrangeWithin(Rect.Between(min, min + cell), Anchor.Center);
        }
    }

    /// <summary>
    /// Width 320 with 3 columns and gap 10 gives cells 100 wide to measure in.
    /// </summary>
    private Vector2 Cell(float width) => base.MeasureContent(Math.Max((width + Gap.X) / Columns - Gap.X, 0));

    /// <summary>
    /// Rows round up, so 7 children in 3 columns take 3; the last gap is taken off.
    /// </summary>
    private Vector2 Extent(Vector2 cell, int count) =>
        count == 0 ? default : new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns) * (cell + Gap) - Gap;
}
