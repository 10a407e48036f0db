namespace Orbling.Game;

/// <summary>The rewards that fly: each has its icon and its counter.</summary>
public enum FlyKind { Coin, Exp, Gem, Elixir, SkillPoint }

/// <summary>Marks its node as the place that rewards of a kind fly to, for as long as it is on the screen.</summary>
public sealed class FlyTarget(FlyKind kind) : Component
{
    public FlyKind Kind => kind;

    /// <summary>Where the front-most counter of the kind is; without one, the corner in which counters usually sit.</summary>
    public static Vector2 PlaceOf(FlyKind kind)
    {
        var front = Stage.Current.Root.FindAll<FlyTarget>()
            .Where(target => target.IsRunning && target.Kind == kind)
            .OrderBy(target => target.Node.FindAbove<Panel>()?.Order)
            .LastOrDefault();
        var inset = new Vector2(3 * Kit.Margin);
        return front?.Node.ScreenPosition ?? (kind == FlyKind.Exp ? inset : inset.WithX(Viewport.Size.X - inset.X));
    }
}
