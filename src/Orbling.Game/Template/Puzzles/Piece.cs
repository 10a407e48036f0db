namespace Orbling.Game;

/// <summary>Something that the player drags. It belongs to the target of the same id.</summary>
public abstract class Piece : Node
{
    /// <summary>The physics layer of placed pieces, over which a press picks up nothing.</summary>
    public const int IsSetLayer = 13;

    private const int StartLayer = 10;
    private const float HeldScale = 1.5f, SwellSeconds = 0.05f, SecondsPerUnit = 0.1f, GlideShare = 0.05f;

    /// <summary>The end of a flight under way.</summary>
    private Vector2? bound;

    protected Piece(int id, float radius)
    {
        (this.id, Order) = (id, StartLayer);
        Touch = Attach(Collider.Circle(radius));
        size = new Vector2(2 * radius);
    }

    public int id { get; }

    /// <summary>What targets notice it by.</summary>
    public Collider Touch { get; }

    public Vector2 startPoint { get; private set; }

    /// <summary>Where it was when it was last picked up: free, since no other piece moves while one is held.</summary>
    public Vector2 takenFrom { get; private set; }

    /// <summary>The room that it takes where it lies, which also stays on the board while it is dragged.</summary>
    public Vector2 size { get; set; }

    /// <summary>Where it comes to rest: the end of a move under way, or where it is.</summary>
    public virtual Vector2 RestingPoint => bound ?? WorldPosition;

    /// <summary>It may be moved aside to make room for another, as a loose piece that lies where it was dropped.</summary>
    public virtual bool IsLoose => false;

    public Action? onDrag { get; set; }
    public Action? onSet { get; set; }

    protected virtual bool SwellsInHand => true;

    public virtual void Dragging()
    {
        Halt();
        takenFrom = WorldPosition;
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

    /// <summary>
    /// Whether it lies where another piece lies or is about to: their middles are nearer than half their room, across and up.
    /// Pieces may touch and overlap a little, but neither ever hides the other.
    /// </summary>
    public bool LiesOn(Piece other)
    {
        var (apart, room) = (Vector2.Abs(RestingPoint - other.RestingPoint), (size + other.size) / 4);
        return other != this && other.IsLive && apart.X < room.X && apart.Y < room.Y;
    }

    /// <summary>It is on its way somewhere by itself.</summary>
    public bool IsFlying => bound is not null;

    /// <summary>Travels to a place at a steady pace, and counts as lying there from the start.</summary>
    public virtual void FlyTo(Vector2 place)
    {
        Halt();
        Run(Flight(place));
    }

    protected IEnumerable<Wait> Flight(Vector2 place)
    {
        bound = place;
        yield return Wait.For(TravelTo(place));
        bound = null;
    }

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
        bound = null;
        StopRoutines();
        this.KillTweens();
        UniformScale = 1;
    }

    /// <summary>Comes to rest for good, below the loose pieces.</summary>
    protected void Settle() => Order = StartLayer - 1;
}
