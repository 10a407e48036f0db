namespace Orbling.Game;

/// <summary>A jointed arm with a ball at its end, to be folded link by link along a track that ends at a prize.</summary>
public static class FoldLevel
{
    private const float Length = 1.5f, PlugRadius = 0.17f, Drag = 6;

    /// <summary>Where on a link the hint takes hold of it: near its far end, so that its swing round the joint shows plainly.</summary>
    private const float Grip = 0.85f * Length;

    /// <summary>The links pass through each other.</summary>
    private const int GhostLayer = 14;

    public static void Build(Board board)
    {
        var game = board.Dynamic.Add(new NodController(force: 14, ["units/clang", "units/thump"]));
        var root = new Vector2(board.Dice.Between(-1, 1), board.Dice.Between(-1, 1));
        var heading = 45 * board.Dice.Roll(0, 7);
        var (track, arm) = (Walk(board, root, heading), Walk(board, root, heading + 45 * board.Dice.Roll(3, 5)));
        var outline = game.Add(new ShapeControll(board.Cheer) { Order = -2 });
        Physics.Meet(GhostLayer, 0);
        board.Ask("Fold");
        board.Static.With(Prop.Card(Board.Area.Size));
        outline.Add(Prop.Art(board.Dice.Pick(Cast.All.Treasures), 0.9f).Put(track[^1])).Order = 1;

        var last = game.Add(new ObjectPart("puzzles/post", parent: null) { Order = 20 }.Put(root)
            .With(Collider.Circle(0.1f, layer: GhostLayer)));
        var (lastPlace, lastTip) = ((Node)last, Vector2.Zero);
        var tip = new Vector2(Length / 2, 0);
        for (var index = 0; index < board.Spec.Size; index++)
        {
            var place = game.Add(Between(new Node(), track, index));
            var spark = place.Add(new ParticleEmitter("hit") { Position = tip, Order = 30 });
            var link = game.Add(Between(new ObjectPart("puzzles/link", place) { Order = 10 - index }, arm, index));
            outline.Add(Between(new Sprite("puzzles/link-outline"), track, index));
            link.rb.Damping = Drag;
            link.With(Collider.Box(new Vector2(Length - 0.1f, 0.6f), layer: GhostLayer), new Hinge(last.rb, -tip),
                Contact(new ActivePoint(index, spark), tip));

            // A hinge at either end keeps a link's weight in its middle, where a drag can swing it.
            last.With(new Hinge(link.rb, lastTip), Contact(new TriggerPoint(index), Local(lastPlace, track[index + 1])));
            Solve(board, link, place);
            (last, lastPlace, lastTip) = (link, place, tip);
        }

        var rider = game.Add(new Node { Order = 15 }.Put(arm[^1]).With(Prop.Ball(board.Dice.Pick(Cast.Countries)).Grown(0.85f)));
        rider.Attach(Collider.Circle(0.3f, layer: GhostLayer));
        var body = rider.Attach(new Body { GravityScale = 0, FixedRotation = true, Damping = Drag, Mass = 0.3f });
        last.Attach(new Hinge(body, tip));
    }

    private static void Solve(Board board, ObjectPart link, Node place) => board.Solve(() =>
    {
        var joint = place.WorldPosition - Maths.Direction(place.Rotation) * Length / 2;
        return link.isActive ? RotateLevel.Arc(joint, Grip, link.Rotation, place.Rotation) : null;
    });

    /// <summary>The joints of a path that bends at each of them, and neither leaves the board nor runs into itself.</summary>
    private static Vector2[] Walk(Board board, Vector2 root, float heading)
    {
        List<Vector2> joints = [root];
        for (var angle = heading; joints.Count <= board.Spec.Size; angle += board.Dice.Pick([-90, -45, 45, 90]))
        {
            var next = joints[^1] + Maths.Direction(angle) * Length;
            if (!Board.Area.Inflate(-0.5f).Contains(next)
                || joints.Exists(joint => Vector2.Distance(joint, next) < Length - 0.1f))
            {
                return Walk(board, root, heading + board.Dice.Roll(-1, 1));
            }

            joints.Add(next);
        }

        return [.. joints];
    }

    private static T Between<T>(T node, Vector2[] joints, int index) where T : Node =>
        node.Put((joints[index] + joints[index + 1]) / 2).Turned((joints[index + 1] - joints[index]).Degrees());

    private static Vector2 Local(Node place, Vector2 point) =>
        Vector2.Transform(point, Maths.Compose(place.Position, place.Rotation, Vector2.One).Inverse());

    private static Node Contact(Node point, Vector2 at) => point.Put(at).With(Collider.Circle(PlugRadius, trigger: true));
}
