namespace Orbling.Game;

/// <summary>The tree laid out: a view for each node, over a pipe for each link.</summary>
internal sealed class SkillGrid : Widget
{
    private const int MiddleRow = (SkillTreeTable.Rows + 1) / 2;
    private const float SideRoom = 200;
    private static readonly Vector2 Cell = new(176, 118);

    public SkillGrid(IReadOnlyList<SkillNode> nodes, Action<NodeController> onUpgrade)
    {
        Views = [.. nodes.Select(node => new NodeController(node, this, onUpgrade))];
        foreach (var view in Views)
        {
            foreach (var child in view.SkillNode.childNode)
            {
                var (from, to) = (PlaceOf(view.SkillNode), PlaceOf(child));
                view.pipes.Add(Add(Put(new PipeController(to - from), (from + to) / 2)));
            }
        }

        this.Sized(PlaceOf(nodes[^1]).X + SideRoom, Cell.Y * SkillTreeTable.Rows).With(Views.Select(view => Put(view, PlaceOf(view.SkillNode))));
    }

    public IReadOnlyList<NodeController> Views { get; }

    /// <summary>Of the nodes that are ready, the furthest along; within a column, the one nearest the middle.</summary>
    public NodeController? LatestNode => Views.Where(view => view.HasNoti())
        .OrderByDescending(view => view.SkillNode.Cell.colPos)
        .ThenBy(view => Math.Abs(view.SkillNode.Cell.rowPos - MiddleRow))
        .FirstOrDefault();

    public NodeController LastUpgradedNode =>
        Views.Where(view => view.SkillNode.State == ENodeState.upgraded).MaxBy(view => view.SkillNode.Cell.colPos) ?? Views[0];

    /// <summary>Closes every tooltip of the screen, the nodes' and the information button's.</summary>
    public static void HideToolTips()
    {
        foreach (var view in PotentialPanel.Instance.FindAll<NodeController>()) view.HideIndicator();
        PotentialPanel.Instance.Find<TooltipPoint>()?.HideToolTip();
    }

    private static Vector2 PlaceOf(SkillNode node) => new Vector2(SideRoom, 0) + Cell * new Vector2(node.Cell.colPos - 1, node.Cell.rowPos - MiddleRow);

    private static T Put<T>(T widget, Vector2 place) where T : Widget => widget.Pin(Anchor.Left, place.X, place.Y);
}
