/*
 * Runs tweens, animators and rigs on a headless host for set times and compares positions and
 * notes with what the timing predicts. Callbacks write to one shared list, and each check of it
 * also empties it, so a later check covers only what came since. The rig tests build the same
 * small rig, whose events and completions go to that list in the order they are raised.
 */
namespace Orbling.Tests.Engine;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void A_sequence_plays_its_parts_in_turn_and_outlives_deactivation()
    {
        var node = Root.Add(new Node());
        node.Sequence()
            .Then(node.MoveXTo(10, 1).Eased(Ease.Linear)).Join(node.FadeTo(0, 0.5f))
            .Then(() => Seen.Add("between"))
            .Pause(1)
            .Then(node.MoveXTo(0, 1).Eased(Ease.Linear))
            .OnComplete(() => Seen.Add("done"));
        // The sequence must run on without its node: the move back from 10 starts at 2 s, after
        // the first move and the pause, so at 2.5 s X is 5 again.
        node.IsActive = false;

        Host.Wait(0.5f);
        Assert.Equal((5, 0), (MathF.Round(node.X, 2), node.Alpha));
        Host.Wait(2);
        Assert.Equal(5, node.X, 0.01f);
        Saw("between");
        Host.Wait(0.5f);
        Saw("done");
    }

    [Fact]
    public void Tweens_obey_the_pause_unless_unscaled_and_can_be_killed_by_target()
    {
        var (scaled, unscaled) = (Root.Add(new Node()), Root.Add(new Node()));
        scaled.MoveXTo(1, 1);
        unscaled.MoveXTo(1, 1).Eased(Ease.Linear).Yoyo().Unscaled();
        Time.Scale = 0;
        Host.Wait(1.75f);
        // At 1.75 s the tween has reached 1 and come three quarters of the way back, to 0.25,
        // where the kill must leave it.
        unscaled.KillTweens();
        Host.Wait(1);
        Assert.Equal((0, 0.25f), (scaled.X, MathF.Round(unscaled.X, 2)));
    }

    [Fact]
    public void Every_ease_is_continuous()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
            Assert.All(Enumerable.Range(0, 1000), i => Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.05f, 0.05f));
    }

    [Fact]
    public void An_animator_forgets_its_trigger_when_it_goes_off()
    {
        var animator = Root.Add(new Node()).Attach(new Animator())
            .State("Open", new Clip(1))
            .State("Close", new Clip(0.2f).AtEnd(() => Seen.Add("closed")));
        animator.SetTrigger("Close");
        animator.Node.IsActive = false;
        animator.Node.IsActive = true;
        Host.Wait(1);
        Saw();
        animator.SetTrigger("Close");
        Host.Wait(1);
        Saw("closed");
    }

    [Fact]
    public void A_rig_raises_events_completes_and_moves_on_at_the_entrys_speed()
    {
        var rig = Dummy();
        // At double speed the hit at 0.5 comes after 0.25 s and the swing ends at 0.5 s. The
        // queued step keeps normal speed, so its feet fall at 0.75 and 1.25 s.
        rig.Play("swing").TimeScale = 2;
        rig.Queue("step", loop: true);
        Host.Wait(0.3f);
        Saw("begin", "hit");
        Host.Wait(1.25f);
        Saw("swing done", "foot", "step done", "foot", "step done");
    }

    [Fact]
    public void A_jump_to_the_end_completes_without_the_skipped_events()
    {
        Dummy().Play("swing").JumpToEnd();
        Host.Step();
        Saw("swing done");
    }

    [Fact]
    public void A_higher_track_overrides_only_its_own_channels_and_an_unknown_skin_changes_nothing()
    {
        var rig = Dummy();
        rig.Play("swing");
        // Step keys only hand.y, so at 0.25 s x is still the swing's 25 while y is -7. Once the
        // track is cleared, y returns to the swing's 50.
        rig.Play("step", track: 1);
        rig.QueueClear(track: 1);
        Host.Wait(0.25f);
        Assert.Equal(new Vector2(25, -7), Vector2.Round(rig.BonePosition("hand")));
        Host.Wait(1);
        Assert.Equal(new Vector2(100, 50), rig.BonePosition("hand"));

        var skin = rig.Skin;
        Assert.False(rig.SetSkin("nowhere"));
        Assert.Equal(skin, rig.Skin);
    }

    private Rig Dummy()
    {
        var rig = Root.Add(new RigSprite()).Rig;
        rig.Use(new RigData("dummy", new RigFile
        {
            Bounds = [0, 0, 1, 1],
            Bones = [new("hand")],
            Animations =
            {
                ["swing"] = new(1, Keys: new() { ["hand.x"] = "0 0, 1 100 Linear", ["hand.y"] = "0 50" }, Events: "0 begin, 0.5 hit"),
                ["step"] = new(0.5f, Keys: new() { ["hand.y"] = "0 -7" }, Events: "0.25 foot"),
            },
        }));
        rig.Event += Seen.Add;
        rig.Completed += entry => Seen.Add($"{entry.Name} done");
        return rig;
    }
}
