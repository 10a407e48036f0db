namespace Orbling.Game;

/// <summary>How a pager enlarges its current page.</summary>
public sealed record ScaleItem(float scaleNormal = 1, float scaleTo = 1.2f, float time = 0.2f);

/// <summary>A scroll view that comes to rest on one of its content's children.</summary>
public class OuterScrollview(Axes axis, Widget content) : ScrollView(axis, content)
{
    private const float FastSwipeSeconds = 0.15f, SettleSeconds = 0.1f;

    /// <summary>A flick that ends this near a neighbouring page, as a part of a page, stays there.</summary>
    private const float Nearness = 0.2f;

    private double beginDragTimer;

    public event Action<int>? onPageChanged;

    public int index { get; private set; }

    /// <summary>One for each page; only the current page's is shown.</summary>
    public IReadOnlyList<Node> indicators { get; init; } = [];

    public Label? tabName { get; init; }
    public string tabNamePrefix { get; init; } = "";
    public ScaleItem? scaleItem { get; init; }

    protected bool Snaps { get; set; } = true;

    private int screens => Content.Children.Count;

    /// <param name="position">In pages: 1.5 is halfway from the second to the third. A tie goes to the lower page.</param>
    public static int FindNearest_SlowSwipe(float position) => (int)MathF.Ceiling(position - 0.5f);

    /// <summary>The first page from the current one on that is near the position or beyond it.</summary>
    public static int FindNearest_FastSwipe(float position, int current, int direction, int pages)
    {
        for (var page = current; page >= 0 && page < pages; page += direction)
        {
            var isNear = Math.Abs(page - current) <= 1 && Math.Abs(page - position) <= Nearness;
            if (isNear || (page - position) * direction > 0) return page;
        }

        return direction > 0 ? pages - 1 : 0;
    }

    public void NextPage() => MoveToPage(index + 1);

    public void PreviousPage() => MoveToPage(index - 1);

    public void MoveToPage(int page) => Turn(page, immediate: false);

    public void SetPage(int page) => Turn(page, immediate: true);

    public override void OnDragStart()
    {
        beginDragTimer = Time.RealNow;
        base.OnDragStart();
    }

    public override void OnDrag(Vector2 delta)
    {
        base.OnDrag(delta);
        index = FindNearest_SlowSwipe(PositionInPages);
    }

    public override void OnDragEnd()
    {
        base.OnDragEnd();
        if (!Snaps) return;
        var direction = Velocity.X + Velocity.Y < 0 ? -1 : 1;
        if (Time.RealNow - beginDragTimer > FastSwipeSeconds) MoveToPage(index);
        else AfterReal(SettleSeconds, () => MoveToPage(FindNearest_FastSwipe(PositionInPages, index, direction, screens)));
    }

    public override void OnWheel(float turns) => MoveToPage(index - Math.Sign(turns));

    protected virtual void ScaleEffect(Node page, float scale, bool immediate) => page.UniformScale = scale;

    private float PositionInPages => Progress * Math.Max(screens - 1, 0);

    private void Turn(int page, bool immediate)
    {
        if (screens == 0) return;
        index = Math.Clamp(page, 0, screens - 1);
        var place = Range * index / Math.Max(screens - 1, 1);
        if (immediate) Offset = place;
        else GlideTo(place);
        foreach (var (i, indicator) in indicators.Index()) indicator.IsActive = i == index;
        tabName?.Says($"{tabNamePrefix}{index + 1}");
        if (scaleItem is not null)
        {
            foreach (var (i, child) in Content.Children.Index()) ScaleEffect(child, i == index ? scaleItem.scaleTo : scaleItem.scaleNormal, immediate);
        }

        onPageChanged?.Invoke(index);
    }
}
