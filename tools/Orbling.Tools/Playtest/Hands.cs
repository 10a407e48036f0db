namespace Orbling.Tools;

/// <summary>
/// Finds controls the way a person does: only what is on the screen and not covered, scrolling where it takes that.
/// </summary>
internal sealed class Hands(TestGame game)
{
    /// <summary>Seconds that a person gives a screen to answer a click.</summary>
    public const float Beat = 0.35f;

    private const int MostWheelTurns = 60;

    /// <summary>The controls that a click could reach right now, of those that pass the test.</summary>
    public IEnumerable<Widget> Reachable(Func<Widget, bool> wanted) =>
        Live<Widget>().Where(wanted).Where(widget => HeadlessHost.ReachOf(widget) is not null);

    /// <summary>Clicks the first of the named controls that can be reached, if any can.</summary>
    public bool TryTap(params string[] names) =>
        TryTap(Reachable(widget => names.Contains(widget.Name)).MinBy(widget => Array.IndexOf(names, widget.Name)));

    public bool TryTap(Widget? control, float thenWait = Beat)
    {
        if (control is null || HeadlessHost.ReachOf(control) is null) return false;

        // A button held back in a popup that opened by itself is read and waited for, not clicked at.
        if (control.FindAbove<Button>() is { IsHeldBack: true } held) game.WaitUntil(() => !held.IsHeldBack, limit: 5);
        if (HeadlessHost.ReachOf(control) is not { } point) return false;
        game.Tap(point);
        game.Wait(thenWait);
        return true;
    }

    /// <summary>Turns the wheel over the control's list until the control shows, and clicks it.</summary>
    public void ScrollAndTap(Widget control)
    {
        var list = control.FindAbove<ScrollView>()!;
        for (var turns = 0; turns < MostWheelTurns && !list.ScreenBounds.Contains(control.ScreenBounds); turns++)
        {
            var way = list.OffsetOf(control) - list.Offset;
            if (way.Length() < 1) break;
            game.Wheel(list.ScreenPosition, -Math.Sign(way.X + way.Y) * (1 + (int)way.Length() / 200));
            game.Wait(Beat);
        }

        game.Tap(control).Wait(Beat);
    }

    /// <summary>The live control of this name, wherever it is.</summary>
    public Widget Find(string name) => Live<Widget>().Last(widget => widget.Name == name);

    public List<T> Live<T>() where T : Node
    {
        var found = new List<T>();
        Visit(game.Stage.Root);
        return found;

        void Visit(Node node)
        {
            if (node is T match) found.Add(match);
            foreach (var child in node.Children)
            {
                if (child.IsLive) Visit(child);
            }
        }
    }
}
