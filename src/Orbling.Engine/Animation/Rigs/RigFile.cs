namespace Orbling.Engine;

/// <summary>
/// A rig as it is written in <c>content/rigs</c>. Lengths are in art pixels with y down and angles turn clockwise, as
/// in the SVG files that it moves. A rig that extends another replaces bones, slots and animations of the same name.
/// </summary>
internal sealed record RigFile
{
    public string? Extends { get; init; }

    /// <summary>A content file that maps skin names to the text that replaces <c>{skin}</c> in art paths.</summary>
    public string? Skins { get; init; }

    /// <summary>The box that a widget fits the figure by: x, y, width, height.</summary>
    public float[]? Bounds { get; init; }

    public Bone[] Bones { get; init; } = [];
    public Slot[] Slots { get; init; } = [];
    public Dictionary<string, Animation> Animations { get; init; } = [];

    public sealed record Bone(string Name, string? Parent = null, float X = 0, float Y = 0, float Rotation = 0, float Scale = 1);

    /// <summary>A picture on a bone; slots are drawn by rising order. An upright one is never mirrored, as a flag must not be.</summary>
    public sealed record Slot(
        string Name, string Bone, string? Art = null, int Order = 0,
        float X = 0, float Y = 0, float Rotation = 0, float Scale = 1, float Alpha = 1, bool Upright = false);

    /// <param name="Like">Another animation, or this one in the extended rig, whose keys, events and length are the starting point.</param>
    /// <param name="Keys">
    /// Curves by channel. <c>bone.x</c>, <c>.y</c> and <c>.rotation</c> add to the set-up pose; <c>.scale</c>, <c>.scaleX</c> and
    /// <c>.scaleY</c> multiply it; <c>slot.alpha</c> replaces it; <c>slot.art</c> holds art paths, "-" for none.
    /// </param>
    /// <param name="Events">Times and names: <c>"0.1 begin, 0.5 hit"</c>; empty to drop inherited ones.</param>
    public sealed record Animation(float? Duration = null, string? Like = null, Dictionary<string, string>? Keys = null, string? Events = null);

    /// <summary>Reads a rig with everything that it inherits merged in.</summary>
    public static RigFile Resolve(string name)
    {
        var own = Content.Load<RigFile>($"rigs/{name}");
        var basis = own.Extends is null ? new RigFile() : Resolve(own.Extends);
        var animations = new Dictionary<string, Animation>(basis.Animations);
        foreach (var (key, animation) in own.Animations)
        {
            var like = animation.Like is null ? new Animation() : animations.GetValueOrDefault(animation.Like)
                ?? throw new ContentException($"rigs/{name}.json", $"\"{key}\" is like \"{animation.Like}\", which does not come before it");
            var keys = new Dictionary<string, string>(like.Keys ?? []);
            foreach (var (channel, curve) in animation.Keys ?? []) keys[channel] = curve;
            animations[key] = new Animation(animation.Duration ?? like.Duration, null, keys, animation.Events ?? like.Events);
        }

        return new RigFile
        {
            Skins = own.Skins ?? basis.Skins,
            Bounds = own.Bounds ?? basis.Bounds,
            Bones = Merge(basis.Bones, own.Bones, bone => bone.Name),
            Slots = Merge(basis.Slots, own.Slots, slot => slot.Name),
            Animations = animations,
        };
    }

    private static T[] Merge<T>(T[] inherited, T[] own, Func<T, string> name) =>
        [.. inherited.Concat(own).GroupBy(name).Select(versions => versions.Last())];
}
