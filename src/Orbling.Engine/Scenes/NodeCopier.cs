/*
 * Builds the twin behind `NodeExtensions.Copy` by walking the object graph through reflection.
 * `Map` decides for each value whether to share, drop or duplicate it, and `MapItems` and
 * `MapFields` call it again for whatever they hold. The `twins` table ties the walk together, so
 * an object reached by two paths gets one twin. It also means that a copier serves a single copy:
 * a second call for the same node returns the same twin.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orbling.Engine;

/// <summary>Marks running state that a copy of a node starts without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class that belongs to one node, so that a copy of the node gets its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;

/// <summary>Copies a subtree field by field, following collections, callbacks and their captured variables.</summary>
internal sealed class NodeCopier(Node original)
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> inside = new(original.FindAll<Behaviour>(), ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);

    public T Copy<T>(T node) where T : Node
    {
        var twin = (T)Map(node)!;
        // The copied parent is the original's own, which does not list the twin among its
        // children.
        twin.ForgetParent();
        return twin;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object source);

    private static bool IsOwned(Type type) =>
        type.IsDefined(typeof(CopiedWithOwnerAttribute)) || (type.IsClass && type.IsDefined(typeof(CompilerGeneratedAttribute)));

    /// <summary>
    /// Order matters: running routines and tweens become null before any later case could share
    /// them. A behaviour outside the subtree falls through to the last case and is shared.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null or string or ValueType => value,
        _ when twins.TryGetValue(value, out var twin) => twin,
        Routine or Tween => null,
        Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(Rebind)]),
        Array { Rank: 1 } array => MapItems(array, (Array)array.Clone()),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            MapItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
        _ when inside.Contains(value) || IsOwned(value.GetType()) => MapFields(value),
        _ => value,
    };

    /// <summary>
    /// A static callback has no target and an outside target maps to itself, so both stay as they
    /// are.
    /// </summary>
    private Delegate Rebind(Delegate callback) => Map(callback.Target) is { } target && target != callback.Target
        ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
        : callback;

    private IList MapItems(IList source, IList twin)
    {
        // Recorded before the items are followed, since an item may lead back here.
        twins[source] = twin;
        for (var i = 0; i < twin.Count; i++) twin[i] = Map(twin[i]);
        return twin;
    }

    private object MapFields(object source)
    {
        // No constructor runs. The twin is recorded first because a child's `Parent` leads back to
        // it, which would otherwise recurse without end.
        var twin = twins[source] = ShallowCopy(source);
        for (var type = source.GetType(); type is not null; type = type.BaseType)
        {
            // Private fields of a base class show up only on that class, hence the climb. Setting
            // null gives a value type its default, so `IsLive` becomes false.
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(twin, field.IsDefined(typeof(NotCopiedAttribute)) ? null : Map(field.GetValue(source)));
        }

        return twin;
    }
}
