namespace Orbling.Game;

/// <summary>
/// Stages one step of a tutorial: <c>spotlight.Dim().Highlight(button).Hand(button).Say("/Tutorial/Attack")</c>, then
/// <see cref="Clear"/>. It takes widgets and nodes of the world alike. It hangs under a manager; screens borrow
/// <see cref="TutorialController.Spotlight"/>.
/// </summary>
public sealed class Spotlight : Node
{
    private const int LiftedOrder = 10, GuideOrder = 480, ShieldOrder = 490;

    /// <summary>
    /// How long a step stands with no press before what it lights takes a click, so that a click that the lesson took,
    /// and those that run on after it, stop there rather than doing what the next step asks.
    /// </summary>
    private const float StandSeconds = 0.4f;

    /// <summary>Above the screens of one depth, below those of the next.</summary>
    private const int OrderWithinDepth = 500;

    private readonly Canvas canvas = new(SortingLayer.Tutorial);
    private readonly Box dimmer = Kit.Dimmer().Hidden();
    private readonly Marker hand = Marker.Hand(), slidingHand = Marker.SlidingHand();
    private readonly Marker[] pointers = [Marker.Arrow(), Marker.Arrow()];
    private readonly SpeechFrame speech = new SpeechFrame().Hidden();
    private readonly Widget shield = new Widget("StepShield").Cover().Blocking().Hidden();
    private readonly List<Node> lifted = [];
    private double quietSince, steppedAt;

    public Spotlight() => Add(canvas).With(
        dimmer,
        Stack([speech, .. pointers, hand, slidingHand]).Cover().Tweak(guides => guides.Order = GuideOrder),
        shield.Tweak(shield => shield.Order = ShieldOrder));

    /// <summary>What the step lights takes clicks: it has stood for a moment with nobody pressing.</summary>
    public bool HasStood => !shield.IsActive;

    public bool IsDimmed => dimmer.IsActive;

    /// <summary>Lets deeper screens open on top of this step. Say it first; otherwise the step lies over every popup.</summary>
    public Spotlight Over(PanelDepth depth) => this.Tweak(_ => canvas.OnLayer(SortingLayer.UI, Panel.OrderOf(depth) + OrderWithinDepth));

    /// <summary>Darkens and blocks everything that is not highlighted.</summary>
    public Spotlight Dim(float seconds = 0.2f, Ease ease = Ease.OutQuad, float delay = 0)
    {
        if (dimmer.IsActive) return this;
        (dimmer.IsActive, dimmer.Alpha) = (true, 0);
        dimmer.KillTweens();
        dimmer.FadeTo(1, seconds).Eased(ease).Delayed(delay).Unscaled();
        return this;
    }

    /// <summary>Keeps things bright and tappable; later ones are in front.</summary>
    public Spotlight Highlight(params IEnumerable<Node> nodes)
    {
        if (dimmer.IsActive) (shield.IsActive, quietSince, steppedAt) = (true, Time.RealNow, Time.RealNow);
        foreach (var node in nodes)
        {
            node.Lift(canvas.Layer!.Value, canvas.Order + LiftedOrder + lifted.Count);
            lifted.Add(node);
        }

        return this;
    }

    /// <summary>A tapping hand, seen for as long as its target is.</summary>
    public Spotlight Hand(Node target) => this.Tweak(_ => hand.Follow(target));

    /// <summary>A hand that shows a vertical drag.</summary>
    public Spotlight Swipe(Node target) => this.Tweak(_ => slidingHand.Follow(target));

    /// <summary>An arrow on each of up to two targets.</summary>
    public Spotlight Point(Node target, Node? second = null)
    {
        pointers[0].Follow(target);
        pointers[1].Follow(second);
        return this;
    }

    /// <summary>
    /// The guide speaks, at the top of the window unless told otherwise, and <paramref name="across"/> units to the right of
    /// there. With a follow-up there is a button to go on.
    /// </summary>
    /// <param name="inset">How far the speech stands in from the top or bottom edge; less where a screen's title lies under it.</param>
    public Spotlight Say(string textId, Vector2? place = null, Action? onNext = null, float across = 0, float inset = 110)
    {
        var anchor = place ?? Anchor.Top;
        var inwards = (Anchor.Center - anchor) * 2 * new Vector2(Kit.Margin * 2, inset);
        speech.At(anchor, inwards.X + across, inwards.Y).Say(textId, onNext);
        return this;
    }

    /// <summary>Ends the step: everything is as it was before.</summary>
    public Spotlight Clear()
    {
        foreach (var node in lifted) node.Drop();
        lifted.Clear();
        foreach (var marker in pointers.Append(hand).Append(slidingHand)) marker.Follow(null);
        dimmer.IsActive = speech.IsActive = shield.IsActive = false;
        canvas.OnLayer(SortingLayer.Tutorial);
        return this;
    }

    protected override void Update()
    {
        if (!shield.IsActive) return;
        // A player who never stops clicking gets the step all the same, between two clicks, as with the popups.
        if (Input.IsHeld) quietSince = Time.RealNow;
        else if (Time.RealNow - quietSince >= StandSeconds || Time.RealNow - steppedAt >= PopupTurns.MostWaitSeconds) shield.IsActive = false;
    }
}
