/*
 * Keeps a list of flights, each stamped with its start time, and works out position from the clock
 * whenever it draws. Update drops those whose progress has reached 1, and disabling the node drops
 * the rest.
 */
namespace Orbling.Game;

/// <summary>The archers' arrows in flight. They are only for show: the blow has landed by the time one arrives.</summary>
public sealed class Arrows : Node
{
    private const float FlightSeconds = 0.16f, Arc = 0.25f;

    private readonly List<Flight> flights = [];

    public void Shoot(Art arrow, Vector2 from, float toX) => flights.Add(new Flight(arrow, from, toX, Time.Now));

    protected override void Update() => flights.RemoveAll(static flight => flight.Progress >= 1);

    protected override void OnDisable() => flights.Clear();

    protected override void Draw(Painter painter)
    {
        painter.EnterArtSpace();
        var transform = painter.Transform;
        foreach (var flight in flights)
        {
            var (t, length) = (flight.Progress, flight.ToX - flight.From.X);
            // Art space has y pointing down, hence the minus signs. The parabola peaks halfway: at
            // t = 0.5 it adds 4 * 0.25 * 0.25 = 0.25 units.
            var place = new Vector2(flight.From.X + length * t, -flight.From.Y - 4 * Arc * t * (1 - t));
            // The derivative of place by t, so the arrow points along its path.
            var heading = new Vector2(length, 4 * Arc * (2 * t - 1));
            painter.Transform = Maths.Compose(place * Picture.PixelsPerUnit, heading.Degrees(), Vector2.One) * transform;
            painter.Draw(flight.Arrow);
        }
    }

    private readonly record struct Flight(Art Arrow, Vector2 From, float ToX, double Start)
    {
        public float Progress => (float)(Time.Now - Start) / FlightSeconds;
    }
}
