namespace Orbling.Game;

/// <summary>A row of pages that always comes to rest on one. Even a short pull turns a page.</summary>
internal sealed class ScrollViewPage : ScrollView
{
    private const float TurningPull = 100, SnapBelowSpeed = 100;

    private int oldStage;
    private float pull;

    public ScrollViewPage(Widget content, float pageWidth) : base(Axes.Horizontal, content)
    {
        PageSize = pageWidth;
        Scrolled += OnValueChange;
    }

    public event Action? onChangePage;

    /// <summary>The leftmost page in view.</summary>
    public int currentPage { get; private set; }

    public void ResetToPage(int page)
    {
        StopRoutines();
        Offset = new Vector2(page * PageSize, 0);
    }

    public void MoveToPage(int page)
    {
        StopRoutines();
        GlideTo(new Vector2(page * PageSize, 0));
    }

    public override void OnDragStart()
    {
        StopRoutines();
        (oldStage, pull) = (currentPage, 0);
        base.OnDragStart();
    }

    public override void OnDrag(Vector2 delta)
    {
        pull += delta.X;
        base.OnDrag(delta);
    }

    public override void OnDragEnd()
    {
        if (!IsDragging) return;

        // Coasts in place of the glide that a plain scroll view would begin now.
        var (offset, velocity) = (Offset, Velocity);
        base.OnDragEnd();
        (Offset, Velocity) = (offset, velocity);
        Run(OnMoveContent());
    }

    private IEnumerable<Wait> OnMoveContent()
    {
        yield return Wait.Until(() => Velocity.Length() < SnapBelowSpeed);
        MoveToPage(currentPage == oldStage && Math.Abs(pull) >= TurningPull ? currentPage - Math.Sign(pull) : currentPage);
    }

    private void OnValueChange()
    {
        var page = (int)MathF.Round(Offset.X / PageSize);
        if (page == currentPage) return;
        currentPage = page;
        onChangePage?.Invoke();
    }
}
