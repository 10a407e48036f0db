/*
 * Lays children out along one axis and aligns them across it. Measuring and arranging both take
 * their lengths from Share, but only arranging lets children grow, so the measure reports content
 * sizes. Along indexes a vector's main axis, and 1 - Along the other.
 */
namespace Orbling.Engine;

/// <summary>
/// A row or a column, in sibling order, skipping children that are off. Spare room goes to the children that grow;
/// missing room is taken from those without a fixed size, which is how long translations shrink.
/// </summary>
public class Flex(bool vertical, float gap = 0) : Widget(vertical ? "Column" : "Row")
{
    public float Gap { get; set => Relayout(ref field, value); } = gap;

    private int Along => vertical ? 1 : 0;

    protected override Vector2 MeasureContent(float width)
    {
        var flow = Flow;
        // A column is measured with endless room, so nothing shrinks; a row is held to the width,
        // and its shortened children are then measured again for their height.
        var lengths = Share(flow, width, vertical ? float.PositiveInfinity : width, stretch: false);
        var across = 0f;
        for (var i = 0; i < flow.Count; i++) across = Math.Max(across, flow[i].Measure(vertical ? width : lengths[i])[1 - Along]);
        return vertical ? new Vector2(across, Total(lengths)) : new Vector2(Total(lengths), across);
    }

    protected override void ArrangeContent(Rect area)
    {
        var flow = Flow;
        var lengths = Share(flow, area.Width, area.Size[Along], stretch: true);
        // Alignment splits what is left over: 0 packs the children at the start, 0.5 centres them.
        var at = area.Min[Along] + (area.Size[Along] - Total(lengths)) * Alignment[Along];
        for (var i = 0; i < flow.Count; i++)
        {
            var (child, length) = (flow[i], lengths[i]);
            var across = (vertical ? child.Placement.FillsWidth : child.Placement.FillsHeight)
                ? area.Size[1 - Along]
                : child.Measure(vertical ? area.Width : length)[1 - Along];
            if (!vertical && child.Placement.Height is null) across = Math.Min(across, area.Height);
            var start = area.Min[1 - Along] + (area.Size[1 - Along] - across) * Alignment[1 - Along];
            child.Arrange(vertical ? new Rect(start, at, across, length) : new Rect(at, start, length, across));
            at += length + Gap;
        }
    }

    private float Total(float[] lengths) => lengths.Sum() + Gap * Math.Max(lengths.Length - 1, 0);

    private float[] Share(List<Widget> flow, float width, float room, bool stretch)
    {
        var lengths = new float[flow.Count];
        var (shares, soft) = (0f, 0f);
        for (var i = 0; i < flow.Count; i++)
        {
            // A growing child starts from 0, not from its content, so without spare room it gets
            // no length.
            var grows = stretch && flow[i].Placement.Grow > 0;
            lengths[i] = grows ? 0 : flow[i].Measure(width)[Along];
            if (grows) shares += flow[i].Placement.Grow;
            else if (IsSoft(flow[i])) soft += lengths[i];
        }

        var spare = room - Total(lengths);
        for (var i = 0; i < flow.Count; i++)
        {
            // With room 100 and gap 5, a fixed 30 leaves 60, which Grow 1 and 2 split into 20 and
            // 40. With gap 10, a fixed 60 and a soft 80 are 50 over, so the soft one is scaled by
            // 0.375 to 30.
            if (spare > 0 && shares > 0) lengths[i] += spare * flow[i].Placement.Grow / shares;
            else if (spare < 0 && soft > 0 && IsSoft(flow[i])) lengths[i] *= Math.Max(1 + spare / soft, 0);
        }

        return lengths;
    }

    private bool IsSoft(Widget child) => (vertical ? child.Placement.Height : child.Placement.Width) is null;
}
