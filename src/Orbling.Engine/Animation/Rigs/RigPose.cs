/*
 * Turns a rig's running animations into bone matrices and slot values, then draws the slots. Of
 * resets one shared table to the set-up pose, lets the track entries change it in array order, and
 * places the bones from the result, which Bone and Draw then read. A returned pose holds only
 * until the next call of Of, so finish with it before posing another rig.
 */
namespace Orbling.Engine;

/// <summary>Scratch space in which one rig at a time is posed, so that a crowd of them allocates nothing.</summary>
internal sealed class RigPose
{
    /// <summary>
    /// The width of one target's row in the value table; Art must stay the highest member of
    /// RigProperty, or rows would overlap.
    /// </summary>
    private const int Properties = (int)RigProperty.Art + 1;

    private static readonly RigPose Shared = new();

    private RigData data = null!;
    private float[] values = [];
    private Matrix3x2[] bones = [];

    public static RigPose Of(RigData data, TrackEntry?[] tracks)
    {
        Shared.Reset(data);
        foreach (var entry in tracks)
        {
            if (entry is not null) Shared.Blend(entry);
        }

        Shared.PlaceBones();
        return Shared;
    }

    public Matrix3x2 Bone(int index) => bones[index];

    public void Draw(Painter painter, IReadOnlyList<Art> art)
    {
        var (transform, alpha, detail) = (painter.Transform, painter.Alpha, painter.Detail);
        painter.BeginBatch();
        for (var i = 0; i < data.Slots.Length; i++)
        {
            var (slot, picture) = (data.Slots[i], (int)Value(i, RigProperty.Art));
            painter.Alpha = alpha * Value(i, RigProperty.Alpha);
            if (picture < 0 || painter.Alpha <= 0) continue;

            var placed = Maths.Compose(new(slot.X, slot.Y), slot.Rotation, new(slot.Scale)) * bones[data.SlotBones[i]] * transform;
            // A negative determinant means mirrored. The flip comes first, in the slot's own
            // space, so the picture turns about its own origin and stays in place.
            painter.Transform = slot.Upright && placed.GetDeterminant() < 0 ? Matrix3x2.CreateScale(-1, 1) * placed : placed;
            // Detail follows the set-up scales, not the animated ones: a slot at 0.5 on a bone at
            // 0.5 whose parent is at 2 gives 0.5.
            painter.Detail = detail * Math.Abs(slot.Scale) * SetupScale(data.SlotBones[i]);
            painter.Draw(art[picture]);
        }

        painter.EndBatch();
        (painter.Transform, painter.Alpha, painter.Detail) = (transform, alpha, detail);
    }

    private float SetupScale(int bone) => bone < 0 ? 1 : Math.Abs(data.Bones[bone].Scale) * SetupScale(data.BoneParents[bone]);

    /// <summary>
    /// Bone i and slot i share row i without clashing, since bones use the offset, rotation and
    /// scale columns and slots use alpha and art.
    /// </summary>
    private ref float Value(int target, RigProperty property) => ref values[target * Properties + (int)property];

    private void Reset(RigData rig)
    {
        data = rig;
        var count = Math.Max(rig.Bones.Length, rig.Slots.Length);
        if (bones.Length < count) (bones, values) = (new Matrix3x2[count], new float[count * Properties]);
        Array.Clear(values, 0, count * Properties);
        // Zeroes from the clearing add nothing to a bone, but scales multiply, so they must start
        // at 1.
        for (var i = 0; i < rig.Bones.Length; i++) Value(i, RigProperty.ScaleX) = Value(i, RigProperty.ScaleY) = 1;
        for (var i = 0; i < rig.Slots.Length; i++) (Value(i, RigProperty.Alpha), Value(i, RigProperty.Art)) = (rig.Slots[i].Alpha, rig.SlotArt[i]);
    }

    private void Blend(TrackEntry entry)
    {
        // With 0.1 s elapsed of a 0.4 s mix, the previous entry is applied at 0.75, then this one
        // at 0.25 over it. An entry that the previous one was itself fading out is not applied.
        var weight = entry.Previous is null ? 1 : Maths.Clamp01(entry.Elapsed / entry.Mix);
        if (weight < 1) Apply(entry.Previous!, 1 - weight);
        Apply(entry, weight);
    }

    private void Apply(TrackEntry entry, float weight)
    {
        var time = entry.PoseTime;
        foreach (var (target, property, curve) in entry.Animation.Channels)
        {
            ref var value = ref Value(target, property);
            // A picture index cannot be mixed, so its weight is rounded: 0.75 takes the new
            // picture whole, 0.25 leaves the old one.
            value = float.Lerp(value, curve.At(time), property == RigProperty.Art ? MathF.Round(weight) : weight);
        }
    }

    private void PlaceBones()
    {
        for (var i = 0; i < data.Bones.Length; i++)
        {
            var bone = data.Bones[i];
            var local = Maths.Compose(
                new Vector2(bone.X + Value(i, RigProperty.X), bone.Y + Value(i, RigProperty.Y)),
                bone.Rotation + Value(i, RigProperty.Rotation),
                bone.Scale * new Vector2(Value(i, RigProperty.ScaleX), Value(i, RigProperty.ScaleY)));
            // Reads the parent's finished matrix, so parents must come before their children in
            // the rig's bones.
            bones[i] = data.BoneParents[i] < 0 ? local : local * bones[data.BoneParents[i]];
        }
    }
}
