/*
 * Draws a sea link as two boats and a rope, whose active state is also the record of whether the
 * link is open. OnSetup puts all three at rest from the lands owned now, while OpenLink plays the
 * opening from the end that was just won. Both work in positions relative to the node.
 */
namespace Orbling.Game;

/// <summary>Two moored boats that mark a way across the water. Taking the land at either end hoists their sails and ropes them together.</summary>
public sealed class Boat : Node
{
    private const float ArtScale = 0.5f, PopSeconds = 0.15f, CrossingSeconds = 2, FadeSeconds = 0.5f;

    private static readonly Picture boatOn = "map/boat-on", boatOff = "map/boat-off";

    private readonly int biding1, biding2;
    private readonly Sprite boat1, boat2;
    private readonly BoatRope rope = new BoatRope().Hidden();

    public Boat(SeaLink link)
    {
        (biding1, biding2, boat1, boat2) = (link.First, link.Second, Moored(link.FirstMooring), Moored(link.SecondMooring));
        // The node lies midway, so focusing the camera on it centres the crossing. Moorings at x 2
        // and 6 put it at 4, with the boats at -2 and 2.
        Position = (link.FirstMooring + link.SecondMooring) / 2;
        (boat1.Position, boat2.Position) = (link.FirstMooring - Position, link.SecondMooring - Position);
        this.OnLayer(SortingLayer.Background, 5).With(rope, boat1, boat2);

        static Sprite Moored(Vector2 place) => new Sprite(boatOff).Scaled(ArtScale).With(Motion.Rock(5, 2.4f + place.X % 0.6f));
    }

    public bool IsOpen => rope.IsActive;

    public void OnSetup()
    {
        // An opening still under way would go on changing the boats and the rope after this reset.
        StopRoutines();
        // Owning either end is enough. This is set before the loop, which picks the boats'
        // pictures by IsOpen.
        rope.IsActive = WorldMapHandler.Instance.CheckIfDefeated(biding1) || WorldMapHandler.Instance.CheckIfDefeated(biding2);
        rope.Stretch(boat1.Position, boat2.Position, seconds: 0);
        foreach (var boat in (Sprite[])[boat1, boat2])
        {
            boat.KillTweens();
            (boat.Picture, boat.UniformScale) = (IsOpen ? boatOn : boatOff, ArtScale);
        }
    }

    public void OpenLink(int conquered)
    {
        if (IsOpen) return;
        if (conquered == biding1) Run(Open(boat1, boat2, biding2));
        else if (conquered == biding2) Run(Open(boat2, boat1, biding1));
    }

    // A battle may cut the opening short.
    protected override void OnDisable() => OnSetup();

    /// <summary>
    /// The near boat changes its picture while shrunk to nothing, and the far one waits at size
    /// zero until the rope arrives. The steps take 0.15, 0.15, 2 and 0.15 seconds, then the far
    /// shore regains its colour.
    /// </summary>
    private IEnumerable<Wait> Open(Sprite near, Sprite far, int farLand)
    {
        var shore = WorldMapHandler.Instance.getLandSprite(farLand);
        CameraController.Instance.CameraFocusOn(this);
        (far.Picture, far.UniformScale, shore.Tint) = (boatOn, 0, LandView.Grey);
        yield return Wait.For(near.ScaleTo(0, PopSeconds));

        near.Picture = boatOn;
        yield return Wait.For(near.ScaleTo(ArtScale, PopSeconds).Eased(Ease.OutBack));

        SoundController.Instance.PlaySoundEffect(SFX_2.Boat);
        rope.IsActive = true;
        rope.Stretch(near.Position, far.Position, CrossingSeconds);
        yield return Wait.Seconds(CrossingSeconds);

        yield return Wait.For(far.ScaleTo(ArtScale, PopSeconds).Eased(Ease.OutBack));
        shore.TintTo(shore.Land.Color, FadeSeconds);
    }
}
