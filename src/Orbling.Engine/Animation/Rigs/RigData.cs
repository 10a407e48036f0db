/*
 * Turns a rig's file into arrays that refer to one another by index. Load builds a rig through the
 * cache, and the constructor resolves bones, then slots, then animations, as each step looks up
 * names in the ones before. Slots and art keys gather their picture paths in one list, which ArtOf
 * loads in the same order for each skin, so a picture's index holds whatever the skin. Unknown
 * bones or slots and malformed keys throw during the build, naming the rig.
 */
using System.Collections.Concurrent;

namespace Orbling.Engine;

/// <summary>A figure's bones, slots, skins and animations, checked and shared by every <see cref="Rig"/> that shows it.</summary>
public sealed class RigData
{
    /// <summary>
    /// Rigs are loaded from several threads. Two may build the same one at once, but both get the
    /// one that is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, RigData> Cache = [];

    private readonly Dictionary<string, RigAnimation> animations;
    private readonly Dictionary<string, string> skins;
    /// <summary>
    /// A path's place here is the index that slots and art keys hold, so paths are only appended.
    /// The list is complete when the constructor ends.
    /// </summary>
    private readonly List<string> artPaths = [];
    private readonly ConcurrentDictionary<string, Art[]> dressed = [];

    internal RigData(string name, RigFile file)
    {
        // Comes first because Fault puts the name into its message.
        Name = name;
        skins = file.Skins is null ? new() { [""] = "" } : Content.Load<Dictionary<string, string>>(file.Skins);
        Bounds = file.Bounds is [var x, var y, var width, var height] ? new Rect(x, y, width, height) : throw Fault("needs \"bounds\": [x, y, width, height]");
        Bones = ParentsFirst(file.Bones);
        // BoneIndex searches Bones, so the sorted array must be set before this. A root gets -1.
        BoneParents = [.. Bones.Select(bone => bone.Parent is null ? -1 : BoneIndex(bone.Parent))];
        Slots = [.. file.Slots.OrderBy(slot => slot.Order)];
        SlotBones = [.. Slots.Select(slot => BoneIndex(slot.Bone))];
        SlotArt = [.. Slots.Select(slot => ArtIndex(slot.Art))];
        animations = file.Animations.ToDictionary(entry => entry.Key, entry => Compile(entry.Key, entry.Value));
    }

    public string Name { get; }

    /// <summary>The figure's box in art pixels, relative to its origin.</summary>
    public Rect Bounds { get; }

    public IReadOnlyCollection<RigAnimation> Animations => animations.Values;
    public IReadOnlyCollection<string> Skins => skins.Keys;

    internal RigFile.Bone[] Bones { get; }
    internal int[] BoneParents { get; }
    internal RigFile.Slot[] Slots { get; }
    internal int[] SlotBones { get; }
    internal int[] SlotArt { get; }

    /// <summary>The rig <c>content/rigs/name.json</c>.</summary>
    public static RigData Load(string name) => Cache.GetOrAdd(name, static name => new RigData(name, RigFile.Resolve(name)));

    public RigAnimation? Find(string animation) => animations.GetValueOrDefault(animation);

    public RigAnimation Get(string animation) => Find(animation) ?? throw Fault($"has no animation \"{animation}\"");

    public bool HasEvent(string name) => animations.Values.Any(animation => animation.Events.Any(cue => cue.Name == name));

    public bool HasSkin(string skin) => skins.ContainsKey(skin);

    /// <summary>Every picture that the rig can show in a skin.</summary>
    public IReadOnlyList<Art> ArtOf(string skin) =>
        dressed.GetOrAdd(skin, static (skin, rig) => [.. rig.artPaths.Select(path => Art.Load(path.Replace("{skin}", rig.skins[skin])))], this);

    internal int BoneIndex(string name) => IndexOf(Array.FindIndex(Bones, bone => bone.Name == name), "bone", name);

    private int SlotIndex(string name) => IndexOf(Array.FindIndex(Slots, slot => slot.Name == name), "slot", name);

    private int IndexOf(int found, string kind, string name) => found >= 0 ? found : throw Fault($"has no {kind} \"{name}\"");

    private int ArtIndex(string? path)
    {
        // No path, or "-", gives -1, which is no place in the list.
        if (path is null or "-") return -1;
        if (!artPaths.Contains(path)) artPaths.Add(path);
        return artPaths.IndexOf(path);
    }

    private RigFile.Bone[] ParentsFirst(RigFile.Bone[] bones)
    {
        // A parent that is not found counts as none here; the constructor's own lookup of parents
        // then throws.
        return [.. bones.OrderBy(bone => Depth(bone, 0))];

        // In a chain of three bones the root gets 1 and the last 3, so only a loop can reach 4.
        int Depth(RigFile.Bone? bone, int depth) => depth > bones.Length ? throw Fault($"bone \"{bone?.Name}\" is its own ancestor")
            : bone is null ? depth : Depth(Array.Find(bones, other => other.Name == bone.Parent), depth + 1);
    }

    private RigAnimation Compile(string name, RigFile.Animation source)
    {
        try
        {
            // The first word after the time is the event's name: "0.3 hit" raises hit at 0.3
            // seconds.
            var events = string.IsNullOrEmpty(source.Events) ? [] : Curve.Split(source.Events).Select(key => (key.Time, key.Words[0]));
            // Channels are parsed only when the return below spreads them, which must stay inside
            // the try for a malformed key to be reported with its animation.
            var channels = source.Keys!.SelectMany(entry => Channels(entry.Key, entry.Value));
            return new RigAnimation(name, source.Duration ?? throw new FormatException("needs a duration"), [.. events]) { Channels = [.. channels] };
        }
        catch (FormatException error)
        {
            throw Fault($"animation \"{name}\": {error.Message}");
        }
    }

    private RigChannel[] Channels(string path, string keys)
    {
        return path.Split('.') switch
        {
            [var bone, "x"] => [Bone(bone, RigProperty.X)],
            [var bone, "y"] => [Bone(bone, RigProperty.Y)],
            [var bone, "rotation"] => [Bone(bone, RigProperty.Rotation)],
            [var bone, "scaleX"] => [Bone(bone, RigProperty.ScaleX)],
            [var bone, "scaleY"] => [Bone(bone, RigProperty.ScaleY)],
            [var bone, "scale"] => [Bone(bone, RigProperty.ScaleX), Bone(bone, RigProperty.ScaleY)],
            [var slot, "alpha"] => [new(SlotIndex(slot), RigProperty.Alpha, Curve.Parse(keys))],
            [var slot, "art"] => [Swaps(SlotIndex(slot))],
            _ => throw new FormatException($"\"{path}\" is not a channel"),
        };

        RigChannel Bone(string bone, RigProperty property) => new(BoneIndex(bone), property, Curve.Parse(keys));

        // Picture indices serve as curve values, and Step keeps them from blending. The added key
        // at 0 holds the slot's own picture until the first swap: with own picture 1 and a swap to
        // 3 at 0.2, the curve gives 1 before 0.2 and 3 from then on.
        RigChannel Swaps(int slot) => new(slot, RigProperty.Art, new Curve(
            [new Keyframe(0, SlotArt[slot]), .. Curve.Split(keys).Select(key => new Keyframe(key.Time, ArtIndex(key.Words[0]), Ease.Step))]));
    }

    private ContentException Fault(string problem) => new($"rigs/{Name}.json", problem);
}

/// <summary>One named movement of a rig.</summary>
public sealed record RigAnimation(string Name, float Duration, IReadOnlyList<(float Time, string Name)> Events)
{
    /// <summary>
    /// Rig plays this to clear a track: its entry lasts as long as its mix, then gives way to the
    /// next entry or to none.
    /// </summary>
    internal static readonly RigAnimation Empty = new("", 0, []);

    internal RigChannel[] Channels { get; init; } = [];
}

internal enum RigProperty { X, Y, Rotation, ScaleX, ScaleY, Alpha, Art }

/// <summary>
/// Target is an index into Slots for Alpha and Art, and into Bones for the other properties.
/// </summary>
internal readonly record struct RigChannel(int Target, RigProperty Property, Curve Curve);
