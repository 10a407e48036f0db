/*
 * Builds the ready-made tweens for nodes and widgets and finds running ones by target. Nearly all
 * the movers go through From, directly or by way of Value: it pairs a reader of the starting value
 * with a writer that is given that start and the eased progress. Constructing a tween already
 * registers it with the current stage, which advances it, so callers need not keep the result.
 * KillTweens and IsTweening ask that same registry.
 */
namespace Orbling.Engine;

/// <summary>Makes tweens: <c>coin.ScaleTo(1, 0.3f).Eased(Ease.OutBack).Unscaled()</c>.</summary>
public static class Tweens
{
    /// <summary>Moves any number. The target is what <see cref="KillTweens"/> finds it by.</summary>
    public static Tween Value(object? target, float from, float to, float seconds, Action<float> set) =>
        Value(target, () => from, to, seconds, set);

    /// <summary>
    /// At a progress of exactly 1 it writes the target number itself, so the end does not depend on
    /// interpolation.
    /// </summary>
    public static Tween Value(object? target, Func<float> get, float to, float seconds, Action<float> set) =>
        From(target, seconds, get, (from, t) => set(t == 1 ? to : float.Lerp(from, to, t)));

    /// <summary>Calls back later. Unlike <see cref="Behaviour.After"/>, it survives its target being switched off.</summary>
    public static Tween Delay(object? target, float seconds, Action callback) => new Tween(target, seconds, Ease.Linear, null).OnComplete(callback);

    /// <summary>
    /// A new sequence has no length, so add its parts before the stage next advances it, or it
    /// finishes at once.
    /// </summary>
    public static Sequence Sequence(this Behaviour target) => new(target);

    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        From(node, seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, to, t));

    /// <summary>
    /// Each step is worked out from the starting position, not the current one, so errors do not
    /// build up, but other changes to the position meanwhile are overwritten.
    /// </summary>
    public static Tween MoveBy(this Node node, Vector2 offset, float seconds) =>
        From(node, seconds, () => node.Position, (from, t) => node.Position = from + offset * t);

    /// <summary>
    /// Writes X alone, so it can run beside MoveYTo with a different ease.
    /// </summary>
    public static Tween MoveXTo(this Node node, float x, float seconds) => Value(node, () => node.X, x, seconds, value => node.X = value);

    public static Tween MoveYTo(this Node node, float y, float seconds) => Value(node, () => node.Y, y, seconds, value => node.Y = value);

    public static Tween MoveInWorldTo(this Node node, Vector2 to, float seconds) =>
        From(node, seconds, () => node.WorldPosition, (from, t) => node.WorldPosition = Vector2.Lerp(from, to, t));

    public static Tween MoveOnScreenTo(this Node node, Vector2 to, float seconds) =>
        From(node, seconds, () => node.ScreenPosition, (from, t) => node.ScreenPosition = Vector2.Lerp(from, to, t));

    /// <summary>Hops to a place; the height is along the node's own y axis.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, int hops, float seconds) =>
        From(node, seconds, () => node.Position, (from, t) =>
        {
            // The fraction of the current hop. With 2 hops, t = 0.25 gives 0.5, where 4 * 0.5 *
            // 0.5 = 1 reaches the full height; t = 0.5 and t = 1 give 0, back on the line. The
            // ease is linear so that hops take equal time.
            var hop = t * hops % 1;
            node.Position = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        }).Eased(Ease.Linear);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        From(node, seconds, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, to, t));

    /// <summary>
    /// Interpolates plain degrees and does not look for the shorter way: from 350 to 10 it turns
    /// back through 180.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Value(node, () => node.Rotation, degrees, seconds, value => node.Rotation = value);

    /// <summary>
    /// Unlike RotateTo, 360 here makes a full turn from wherever the node starts.
    /// </summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds) =>
        From(node, seconds, () => node.Rotation, (from, t) => node.Rotation = from + degrees * t);

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Value(node, () => node.Alpha, alpha, seconds, value => node.Alpha = value);

    public static Tween TintTo(this Node node, Color to, float seconds) =>
        From(node, seconds, () => node.Tint, (from, t) => node.Tint = Color.Lerp(from, to, t));

    public static Tween FillTo(this Widget widget, float amount, float seconds) =>
        Value(widget, () => widget.FillAmount, amount, seconds, value => widget.FillAmount = value);

    /// <summary>Swells by a fraction and wobbles back.</summary>
    public static Tween PunchScale(this Node node, float amount, float seconds, int swings = 3) =>
        From(node, seconds, () => node.Scale, (from, t) => node.Scale = from * (1 + amount * Wobble(t, swings))).Eased(Ease.Linear);

    /// <summary>
    /// Adds to the starting angle rather than multiplying it as PunchScale does, so it also works
    /// from an angle of 0.
    /// </summary>
    public static Tween PunchRotation(this Node node, float degrees, float seconds, int swings = 5) =>
        From(node, seconds, () => node.Rotation, (from, t) => node.Rotation = from + degrees * Wobble(t, swings)).Eased(Ease.Linear);

    /// <summary>Trembles about its place and comes to rest there.</summary>
    public static Tween Shake(this Node node, Vector2 reach, float seconds, int swings = 10) =>
        From(node, seconds, () => node.Position, (from, t) => node.Position = from + reach * new Vector2(Wobble(t, swings), Wobble(t, swings + 3)))
            .Eased(Ease.Linear);

    /// <summary>Stops every tween of the target, where it is or at its end.</summary>
    public static void KillTweens(this Behaviour target, bool complete = false)
    {
        // Of returns a new list, so callbacks run by Complete may start tweens without upsetting
        // this loop, and those are not stopped by it. Tweens nested in a sequence are left out;
        // they stop when their sequence does.
        foreach (var tween in Stage.Current.Tweens.Of(target))
        {
            if (complete) tween.Complete();
            else tween.Kill();
        }
    }

    /// <summary>
    /// Counts tweens still waiting out their delay, but not those nested in a sequence.
    /// </summary>
    public static bool IsTweening(this Behaviour target) => Stage.Current.Tweens.Of(target).Count > 0;

    /// <summary>
    /// A sine of the given number of half-waves, shrinking in a straight line to 0. With 3 swings,
    /// t = 1/6 gives 1 * 5/6, about 0.83. It is 0 at both ends for any whole number of swings,
    /// which brings the punches and the shake back to their start.
    /// </summary>
    private static float Wobble(float t, int swings) => float.SinPi(t * swings) * (1 - t);

    private static Tween From<T>(object? target, float seconds, Func<T> read, Action<T, float> write) =>
        new(target, seconds, Ease.OutQuad, () =>
        {
            // Runs once, when the tween first moves and after any delay, so a tween queued behind
            // another starts from where that one left off. Later loops and rewinds reuse this
            // start.
            var start = read();
            return t => write(start, t);
        });
}
