/*
 * Places colliders along the x axis and checks queries, triggers and moving bodies against
 * distances worked out by hand. Queries are asked directly, while triggers and bodies need the
 * host to step. Colliders are told apart by the names of their nodes, which the trigger zone
 * writes into the shared list.
 */
namespace Orbling.Tests.Engine;

public sealed class PhysicsTests : EngineTest
{
    [Fact]
    public void Queries_respect_layers_distance_and_shape()
    {
        var (near, far) = (Place("near", 3, Collider.Box(Vector2.One, layer: 7)), Place("far", 6, Collider.Circle(1, layer: 7)));
        Place("friend", 1, Collider.Box(Vector2.One, layer: 6));
        var enemies = Physics.Mask(7);

        // The friend at 1 is nearer but not in the mask. The near box is 1 wide around 3, so its
        // face is met at 2.5, which a ray of length 2 cannot reach.
        Assert.Equal((near, 2.5f), Physics.Raycast(default, Vector2.UnitX, 10, enemies) is { } hit ? (hit.Collider.Node, hit.Distance) : default);
        Assert.Null(Physics.Raycast(default, Vector2.UnitX, 2, enemies));
        Assert.Equal([near, far], Physics.RaycastAll(new(3, 0), Vector2.UnitX, 10, enemies).Select(each => each.Collider.Node));
        // The point lies in the square around the far circle but about 1.27 from its centre,
        // beyond the radius of 1.
        Assert.Empty(Physics.OverlapPoint(new(6.9f, 0.9f)));
        Assert.Equal(2, Physics.OverlapBox(Rect.Around(new(4.5f, 0), new(3, 1)), enemies).Count);

        // No step is run here: a query must see a moved node at once.
        near.X = 20;
        Assert.Equal(far, Physics.Raycast(default, Vector2.UnitX, 10, enemies)?.Collider.Node);
    }

    [Fact]
    public void Triggers_report_hand_moved_nodes_and_follow_the_layer_matrix()
    {
        Physics.Meet(8, Physics.Mask(7));
        var zone = Root.Add(new Zone(Seen).With(Collider.Box(Vector2.One, layer: 8, trigger: true)));
        var ball = Place("ball", 5, Collider.Circle(0.5f, layer: 7));
        Place("ignored", 0, Collider.Circle(0.5f, layer: 6));
        Host.Step();
        Saw();

        ball.X = 0.5f;
        Host.Step(2);
        Saw("enter ball", "stay ball");
        // Switching the zone off notes no exit but forgets the ball, so switching it on again
        // notes a new enter rather than a stay.
        zone.IsActive = false;
        Host.Step();
        zone.IsActive = true;
        Host.Step();
        ball.X = 5;
        Host.Step();
        Saw("enter ball", "exit ball");
    }

    [Fact]
    public void Bodies_fall_rest_and_swing_on_hinges()
    {
        // The floor's top is at -2 + 0.5 = -1.5, so a crate of height 1 rests with its centre at
        // -1. The bob starts at 12 with its hinge 2 to the left, at (10, 0), and must stay 2 away
        // from there while it swings down.
        var floor = Root.Add(new Node().Moved(0, -2).With(Collider.Box(new(4, 1)))).Attach(new Body(BodyKind.Static));
        var crate = Place("crate", 0, Collider.Box(Vector2.One)).With(new Body());
        var bob = Place("bob", 12, Collider.Circle(0.2f)).With(new Body(), new Hinge(floor, new(-2, 0)));
        Host.Wait(0.8f);
        Assert.Equal(-1, crate.Y, 0.05f);
        Assert.Equal(2, Vector2.Distance(bob.Position, new(10, 0)), 0.05f);
        Assert.True(bob.Y < -1.5f);
    }

    private Node Place(string name, float x, Collider collider) => Root.Add(new Node(name).Moved(x, 0).With(collider));

    private sealed class Zone(List<string> seen) : Node
    {
        protected internal override void OnTriggerEnter(Collider other) => seen.Add($"enter {other.Node.Name}");
        protected internal override void OnTriggerStay(Collider other) => seen.Add($"stay {other.Node.Name}");
        protected internal override void OnTriggerExit(Collider other) => seen.Add($"exit {other.Node.Name}");
    }
}
