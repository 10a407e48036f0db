namespace Orbling.Game;

/// <summary>Something that the player drags. It belongs to the target of the same id.</summary>
public abstract class Piece : Node
{
    /// <summary>The physics layer of placed pieces, over which a press picks up nothing.</summary>
    public const int IsSetLayer = 13;

    private const int StartLayer = 10;
    private const float HeldScale = 1.5f, SwellSeconds = 0.05f, SecondsPerUnit = 0.1f, GlideShare = 0.05f;

    protected Piece(int id, float radius)
    {
        (this.id, Order) = (id, StartLayer);
        Touch = Attach(Collider.Circle(radius));
    }

    public int id { get; }

    /// <summary>What targets notice it by.</summary>
    public Collider Touch { get; }

    public Vector2 startPoint { get; private set; }
    public Action? onDrag { get; set; }
    public Action? onSet { get; set; }

    protected virtual bool SwellsInHand => true;

    public virtual void Dragging()
    {
        Halt();
        Order = StartLayer + 1;
        if (SwellsInHand) this.ScaleTo(HeldScale, SwellSeconds);
        onDrag?.Invoke();
    }

    public virtual void EndDrag()
    {
        Order = StartLayer;
        if (SwellsInHand) this.ScaleTo(1, SwellSeconds);
    }

    /// <summary>Moves at a steady pace.</summary>
    public Tween TravelTo(Vector2 place) => this.MoveInWorldTo(place, Vector2.Distance(WorldPosition, place) * SecondsPerUnit);

    /// <summary>Closes in on a node by a share of the remaining way each frame, and snaps the last bit.</summary>
    public IEnumerable<Wait> GlideTo(Node target, float snap = 0.1f)
    {
        while (Vector2.Distance(WorldPosition, target.WorldPosition) > snap)
        {
            WorldPosition = Vector2.Lerp(WorldPosition, target.WorldPosition, GlideShare);
            yield return Wait.Frame;
        }

        WorldPosition = target.WorldPosition;
    }

    protected override void Start() => startPoint = WorldPosition;

    /// <summary>Drops whatever movement is under way or about to start.</summary>
    protected void Halt()
    {
        StopRoutines();
        this.KillTweens();
        UniformScale = 1;
    }

    /// <summary>Comes to rest for good, below the loose pieces.</summary>
    protected void Settle() => Order = StartLayer - 1;
}
