namespace Orbling.Game;

/// <summary>The ten slots as the battle shows them: one row in front and one behind, swapped by a button or a vertical swipe.</summary>
internal sealed class SwitchAnimEvent : Flex, IDragHandler
{
    private const float SwipeLength = 50, SwitchSeconds = 0.3f, BackScale = 0.86f, BackLift = -38, BackAlpha = 0.7f;

    private readonly BallSlot[] slots;
    private readonly Widget[] layers;
    private readonly Image slotFrame = new Image("army/slot-frame", ImageFit.Stretch).Cover(inset: -8).With(Motion.Pulse(0.03f));
    private readonly Action<int> onRowInFront;
    private Vector2 travel;
    private int front;

    /// <param name="onClickSlot">Gets the position of a slot that was clicked in the front row.</param>
    /// <param name="onRowInFront">Gets the first position of a row that has come to the front.</param>
    public SwitchAnimEvent(Action<int> onClickSlot, Action<int> onRowInFront) : base(vertical: false, gap: 14)
    {
        this.onRowInFront = onRowInFront;
        slots = [.. Enumerable.Range(0, LineUp.Slots).Select(position => new BallSlot(_ =>
        {
            if (Interactable && position / LineUp.RowLength == front) onClickSlot(position);
            else OnClickSwitch();
        }).Named($"Slot{position}").Sized(140, 130))];
        layers = [.. slots.Chunk(LineUp.RowLength).Select(row => Row(gap: 14, row))];
        this.Blocking().With(
            Stack(layers).Sized(796, 156).Aligned(Anchor.Bottom),
            Kit.Button(Tone.Violet, Column(gap: 2, Kit.Icon("icons/swap", 52), Kit.SmallCaption("/LineUp/Switch").Sized(144, 26)), OnClickSwitch)
                .Named("SwitchRows").Sized(170, 112).Padded(8, 4, 8, 8).Moved(0, 13));
    }

    /// <summary>Off while the tutorial shows how the rows swap.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The second row is in front, or on its way there.</summary>
    public bool Switched
    {
        get => front == 1;
        set
        {
            if (value == Switched) return;
            front = value ? 1 : 0;
            Pose(SwitchSeconds);
            onRowInFront(front * LineUp.RowLength);
        }
    }

    public void SetUp(int[] ids)
    {
        foreach (var (slot, id) in slots.Zip(ids)) slot.SetUp(id);
    }

    public void Reset()
    {
        front = 0;
        Pose(seconds: 0);
    }

    public void Mark(int position) => slots[position].Add(slotFrame);

    void IDragHandler.OnDragStart() => travel = default;

    void IDragHandler.OnDrag(Vector2 delta) => travel += delta;

    void IDragHandler.OnDragEnd()
    {
        if (Math.Abs(travel.Y) > Math.Max(Math.Abs(travel.X), SwipeLength)) OnClickSwitch();
    }

    private void OnClickSwitch()
    {
        if (!Interactable) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Switched = !Switched;
    }

    private void Pose(float seconds)
    {
        layers[front].BringToFront();
        foreach (var layer in layers)
        {
            var isFront = layer == layers[front];
            layer.KillTweens();
            layer.ScaleTo(isFront ? 1 : BackScale, seconds);
            layer.MoveYTo(isFront ? 0 : BackLift, seconds).Eased(Ease.OutBack);
            layer.FadeTo(isFront ? 1 : BackAlpha, seconds);
        }
    }
}
