namespace Orbling.Game;

/// <summary>The ring of prizes, and the needle that runs round it.</summary>
public sealed class WheelView : Widget
{
    public const int SlotCount = 12;
    private const float SlotDegrees = 360f / SlotCount, RestSeconds = 0.2f;

    private readonly Image wheelImg = new Image().Cover(), lights = new Image("rewards/wheel-lights").Cover();
    private readonly Image needle = new Image("rewards/needle").Pin(Anchor.Center);
    private readonly WheelSlot[] slots = [.. Enumerable.Range(0, SlotCount).Select(index => new WheelSlot(index * SlotDegrees))];

    public WheelView() => this.Sized(600).With([wheelImg, lights, .. slots, needle]);

    /// <summary>The slot that the needle points at.</summary>
    public int currentIndex { get; private set; }

    public void SetUpAllSlot(TicketType type, SlotData wheel, bool setUnchoose)
    {
        wheelImg.Picture = type == TicketType.Vip ? "rewards/wheel-vip" : "rewards/wheel-normal";
        foreach (var (view, slot) in slots.Zip(wheel.data)) view.SetUp(slot, setUnchoose);
    }

    /// <summary>Goes round a few times in ever slower steps and comes to rest on a slot.</summary>
    public IEnumerable<Wait> RunTo(int id)
    {
        foreach (var slot in slots) slot.SetUnChoose();
        var tables = SpinTables.Current;
        var spinCurve = Curve.Parse(tables.spinCurve);
        var jumps = id + SlotCount * (1 + Rng.Range(tables.minSpin, tables.maxSpin + 1)) - currentIndex;
        for (var step = 1; step <= jumps; step++)
        {
            var seconds = float.Lerp(tables.minChangeTime, tables.maxChangeTime, spinCurve.At((float)step / jumps));
            Advance(seconds);
            yield return Wait.Seconds(seconds);
        }

        yield return Wait.Seconds(RestSeconds);
        slots[id].SetChoose();
    }

    protected override void OnEnable() => Run(Twinkle());

    private void Advance(float seconds)
    {
        needle.KillTweens();
        needle.Rotation = -currentIndex * SlotDegrees;
        needle.RotateBy(-SlotDegrees, seconds);
        currentIndex = (currentIndex + 1) % SlotCount;
        slots[currentIndex].SelectingFor(seconds);
    }

    // Every other bulb is lit, so half a slot's turn swaps them.
    private IEnumerable<Wait> Twinkle()
    {
        while (true)
        {
            lights.Rotation = lights.Rotation == 0 ? SlotDegrees / 2 : 0;
            yield return Wait.RealSeconds(0.4f);
        }
    }
}
