/*
 * Checks the life of nodes and scenes: the order of callbacks in a frame, routines, scene changes,
 * copies, random streams and drawing order. Most tests note callbacks in the shared list and
 * compare it after a known number of steps. Where a check follows a change with no step between,
 * the effect has to be immediate.
 */
namespace Orbling.Tests.Engine;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void A_frame_runs_in_its_fixed_order_and_a_pause_stops_only_game_time()
    {
        var node = Root.Add(new Probe(Seen));
        node.Run(Forever("routine"));
        Tweens.Value(node, 0, 1, 9, _ => Seen.Add("tween"));
        node.Attach(new Animator()).State("Idle", new Clip(9).At(0, () => Seen.Add("animation")));
        Host.Step();
        Saw("awake", "enable", "start", "physics", "update", "routine", "tween", "animation", "late");

        Time.Scale = 0;
        Host.Step();
        Saw("update", "routine", "late");

        // A frame at normal speed holds one physics step, so two frames at 2.5 hold five. That
        // works only if the half step left over from the first frame is carried into the second.
        Time.Scale = 2.5f;
        Host.Step(2);
        Assert.Equal(5, Seen.Count(step => step == "physics"));
    }

    [Fact]
    public void A_node_wakes_only_when_live_and_follows_its_ancestors_at_once()
    {
        var parent = Root.Add(new Node().Hidden().With(new Probe(Seen)));
        Host.Step();
        Saw();
        // Waking happens inside the assignment, before any step. Start is not noted in this test
        // because no frame runs while the node is live, and the second switching on brings enable
        // without another awake.
        parent.IsActive = true;
        Saw("awake", "enable");
        parent.IsActive = false;
        parent.IsActive = true;
        Saw("disable", "enable");
        parent.Destroy();
        Saw("disable", "destroy");
    }

    [Fact]
    public void A_routine_ends_with_its_node_but_finishes_its_step()
    {
        var node = Root.Add(new Node());
        node.Run(Steps());
        Saw("at once");
        // The nested wait of 0.1 s is still open after five steps and ends in the sixth, in which
        // the outer routine also goes on.
        Host.Step(5);
        Saw();
        Host.Step();
        Saw("nested", "after switching off");
        Host.Wait(1);
        Saw();

        IEnumerable<Wait> Steps()
        {
            Seen.Add("at once");
            yield return Wait.For(Nested());
            // Switching off ends the routine, but the code already running goes on to its next
            // yield. Switching on again must not bring it back, so the last note stays unwritten.
            node.IsActive = false;
            node.IsActive = true;
            Seen.Add("after switching off");
            yield return Wait.Frame;
            Seen.Add("never");
        }

        IEnumerable<Wait> Nested()
        {
            yield return Wait.Seconds(0.1f);
            Seen.Add("nested");
        }
    }

    [Fact]
    public void An_exception_ends_one_callback_and_fails_the_test()
    {
        Root.After(0, () => throw new InvalidDataException());
        Root.After(0, () => Seen.Add("next"));
        // The error comes out of the step only after the second callback has had its turn.
        Assert.Throws<InvalidDataException>(() => Host.Step());
        Saw("next");
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_what_was_kept()
    {
        var scenes = Host.Stage.Scenes;
        scenes.Register("First", () => new Node().With(new Node("Old"), new Node("Kept")));
        scenes.Register("Second", () => new Node());
        scenes.Load(0);
        Host.Step();
        // Both children are looked up before the second is kept, so the indices still match the
        // order in which they were added.
        var (old, kept) = (scenes.Open!.Children[0], scenes.Keep(scenes.Open.Children[1]));
        // Three delays of equal length differ only in their target. The scene change must drop the
        // one on the old node and the one with no target, and leave the one on the kept node.
        Tweens.Delay(old, 1, () => Seen.Add("old"));
        Tweens.Delay(null, 1, () => Seen.Add("loose"));
        Tweens.Delay(kept, 1, () => Seen.Add("kept"));

        var load = scenes.Load("Second", held: true);
        Host.Step(3);
        // The new scene is ready, yet the first stays open until activation is allowed.
        Assert.Equal((0, SceneLoad.Ready), (scenes.OpenIndex, load.Progress));
        load.AllowActivation = true;
        Host.Wait(2);
        Assert.Equal(1, scenes.OpenIndex);
        Saw("kept");
    }

    [Fact]
    public void A_copy_points_into_itself()
    {
        var mark = new Node("Mark");
        // The clip's setter captures the original's mark, so the copy's clip has to be pointed at
        // the copy's own mark. With the original switched off, any movement of its mark would come
        // from the copy. Halfway from 0 to 6 is 3.
        var original = Root.Add(new Node().With(mark, new Animator().State("Idle", new Clip(1).Keys("0 0, 1 6 Linear", x => mark.X = x))));
        var copy = Root.Add(original.Copy());
        original.IsActive = false;
        Host.Wait(0.5f);
        Assert.Equal(0, mark.X);
        Assert.Equal(3, copy.Children[0].X, 0.01f);
    }

    [Fact]
    public void Each_restart_draws_a_stream_of_its_own()
    {
        // Neighbouring seeds made the first draws of successive starts walk in step, so a day-by-day playthrough met
        // some of a list far more often than others.
        var draws = new List<int>();
        for (var start = 0; start < 24; start++)
        {
            Host.Restart();
            draws.Add(Host.Stage.Random.Next(6));
        }

        // Takes the step from each first draw to the next, modulo 6; adding 6 keeps it from going
        // negative, so 5 followed by 1 gives 2. Starts that walk in step would show only a few
        // different steps.
        var steps = draws.Zip(draws.Skip(1), (before, after) => (after - before + 6) % 6).Distinct().Count();
        Assert.True(steps >= 4, string.Join(' ', draws));
    }

    [Fact]
    public void Nodes_are_drawn_by_layer_then_order_then_tree_order()
    {
        var near = Root.Add(new Named("near") { Order = 2 });
        near.Add(new Named("near's child") { Order = -1 });
        Root.Add(new Named("tie after near") { Order = 2 });
        Root.Add(new Named("far") { Order = -5 }).Add(new Named("on top") { Layer = SortingLayer.Overlay, Order = -9 });
        Root.Add(new Named("plain"));
        Root.Add(new Named("behind all") { Layer = SortingLayer.Background, Order = 1000 });
        var lifted = Root.Add(new Named("lifted"));
        lifted.Lift(SortingLayer.Tutorial, 0);

        // A child's order adds to its parent's: near's child has 2 - 1 = 1 and comes between plain
        // at 0 and near at 2. The layer outweighs any order, so 1000 in the background is still
        // first and -9 in the overlay still last.
        Assert.Equal(
            ["behind all", "far", "plain", "near's child", "near", "tie after near", "lifted", "on top"],
            Host.Stage.Display.Build(Root).Select(item => item.Node).OfType<Named>().Select(node => node.Name));
    }

    /// <summary>Only nodes of a kind of their own are drawn.</summary>
    private sealed class Named(string name) : Node(name);

    /// <summary>
    /// Waits before its first note because a routine runs at once up to its first wait; otherwise
    /// the note would come before the frame begins.
    /// </summary>
    private IEnumerable<Wait> Forever(string note)
    {
        while (true)
        {
            yield return Wait.Frame;
            Seen.Add(note);
        }
    }

    private sealed class Probe(List<string> seen) : Node
    {
        protected override void Awake() => seen.Add("awake");
        protected override void OnEnable() => seen.Add("enable");
        protected override void Start() => seen.Add("start");
        protected override void FixedUpdate() => seen.Add("physics");
        protected override void Update() => seen.Add("update");
        protected override void LateUpdate() => seen.Add("late");
        protected override void OnDisable() => seen.Add("disable");
        protected override void OnDestroy() => seen.Add("destroy");
    }
}
