namespace Orbling.Game;

/// <summary>A wheel of prizes under a pointer. Turning it anticlockwise brings the next lane to the top.</summary>
public sealed class PrizeWheel : Widget
{
    private const float Side = 640;

    private readonly Widget disc;

    /// <param name="art">The face, with the middle of a sector at the top.</param>
    public PrizeWheel(string art, int sectors)
    {
        lanes = [.. Enumerable.Range(0, sectors).Select(index => new SpinLane(index * 360f / sectors, $"{art}-light"))];
        disc = Stack([new Image(art).Cover(), .. lanes]).Cover();
        this.Sized(Side).With(
            new Image("puzzle-menu/wheel-stand").Pin(Anchor.Bottom, y: -36),
            disc,
            new Image("puzzle-menu/wheel-rim").Cover(),
            Kit.Figure(animation: "idle2").Sized(116).Pin(Anchor.Center, y: -2),
            arrow.Pin(Anchor.Top, y: 4));
    }

    public IReadOnlyList<SpinLane> lanes { get; }
    public Image arrow { get; } = new("puzzle-menu/wheel-pointer");

    /// <summary>Degrees, anticlockwise; it reads from 0 up to 360.</summary>
    public float Angle { get => disc.Rotation; set => disc.Rotation = (value % 360 + 360) % 360; }

    /// <summary>The lane under the pointer.</summary>
    public int Sector => (int)(Angle / 360 * lanes.Count + 0.5f) % lanes.Count;

    /// <summary>Degrees from the pointer to the nearer line between two lanes.</summary>
    public float ToLine
    {
        get
        {
            var lanesTurned = Angle / 360 * lanes.Count;
            return (0.5f - MathF.Abs(lanesTurned - MathF.Round(lanesTurned))) * 360 / lanes.Count;
        }
    }

    /// <summary>Lights one lane, or none.</summary>
    public void Select(int? lane)
    {
        foreach (var (index, view) in lanes.Index()) view.SetSelected(index == lane);
    }
}
