/*
 * Steps the solver and then turns overlaps between triggers and other colliders into enter, stay
 * and exit hooks. Colliders file themselves through Add and Remove as they start and stop running,
 * and Body does the same with the Bodies list. Near serves both the queries in Physics and the
 * search for contacts, out of one shared buffer. Bodies must have written their new places back to
 * their nodes before contacts are sought, or the hooks would lag a step behind.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Orbling.Engine;

/// <summary>
/// Colliders are filed by layer, since a battle asks only about the other side and a spatial tree would wade through
/// the asker's own crowd. Only colliders under a <see cref="Body"/> enter the solver.
/// </summary>
internal sealed class PhysicsWorld
{
    private const int LayerCount = 32;

    private readonly List<Collider>[] layers = [.. Enumerable.Range(0, LayerCount).Select(_ => new List<Collider>())];
    private readonly int[] matrix = [.. Enumerable.Repeat(Physics.AllLayers, LayerCount)];
    private readonly List<Collider> triggers = [], near = [];
    private HashSet<Contact> touching = [], touched = [];

    public World Simulation { get; } = new(new Vector2(0, -9.81f).ToAether());
    public List<Body> Bodies { get; } = [];

    public int Meets(int layer) => matrix[layer];

    /// <summary>
    /// Keeps the matrix symmetric: bit b of row a equals bit a of row b. With layer 2 and mask
    /// 0b0010, row 2 becomes 0b0010, row 1 gains bit 2 and every other row loses it.
    /// </summary>
    public void SetMatrixRow(int layer, int mask)
    {
        matrix[layer] = mask;
        for (var other = 0; other < LayerCount; other++) matrix[other] = matrix[other] & ~(1 << layer) | (mask >> other & 1) << layer;
    }

    public void Add(Collider collider)
    {
        layers[collider.Layer].Add(collider);
        if (collider.IsTrigger) triggers.Add(collider);
        collider.Node.FindAbove<Body>()?.CollidersChanged();
    }

    public void Remove(Collider collider)
    {
        // Looks in the list of the current layer, so a collider has to leave before its Layer
        // changes, as Collider.Refile sees to.
        layers[collider.Layer].Remove(collider);
        triggers.Remove(collider);
        collider.Node.FindAbove<Body>()?.CollidersChanged();
    }

    /// <summary>The colliders whose boxes touch an area. The list is reused by the next call.</summary>
    public List<Collider> Near(in Rect area, int mask)
    {
        near.Clear();
        // Each round clears the lowest set bit: 0b0101 visits layer 0, then layer 2.
        for (; mask != 0; mask &= mask - 1)
        {
            foreach (var collider in layers[int.TrailingZeroCount(mask)])
            {
                if (area.Overlaps(collider.Bounds)) near.Add(collider);
            }
        }

        return near;
    }

    public void Step()
    {
        if (Bodies.Count > 0)
        {
            foreach (var body in Bodies) body.BeforeStep();
            Simulation.Step(Time.Step);
            foreach (var body in Bodies) body.AfterStep();
        }

        (touched, touching) = (touching, touched);
        // After the swap, touched holds the last step's pairs, and the older set is cleared and
        // refilled.
        FindContacts();
        foreach (var pair in touched)
        {
            if (!touching.Contains(pair)) Notify(pair, static (target, other) => target.OnTriggerExit(other));
        }

        foreach (var pair in touching)
        {
            // An earlier hook in this step may have stopped either collider.
            if (!pair.A.IsRunning || !pair.B.IsRunning) continue;
            if (touched.Contains(pair)) Notify(pair, static (target, other) => target.OnTriggerStay(other));
            else Notify(pair, static (target, other) => target.OnTriggerEnter(other));
        }
    }

    private void FindContacts()
    {
        touching.Clear();
        foreach (var trigger in triggers)
        {
            // Nothing in this loop may call Near, which would clear the list being walked.
            foreach (var other in Near(trigger.Bounds, matrix[trigger.Layer]))
            {
                var sameBody = other.Node == trigger.Node || (trigger.Node.FindAbove<Body>() is { } body && body == other.Node.FindAbove<Body>());
                // Two triggers find each other twice, but the set keeps one pair, so each hook
                // runs once.
                if (!sameBody && trigger.Overlaps(other)) touching.Add(new Contact(trigger, other));
            }
        }
    }

    private static void Notify(Contact pair, Action<Behaviour, Collider> hook)
    {
        Tell(pair.A.Node, pair.B, hook);
        Tell(pair.B.Node, pair.A, hook);
    }

    private static void Tell(Node node, Collider other, Action<Behaviour, Collider> hook)
    {
        // Caught for each node, so a fault on one still lets the other hear of the contact.
        try
        {
            if (node.IsRunning) hook(node, other);
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i].IsRunning) hook(node.Components[i], other);
            }
        }
        catch (Exception fault)
        {
            Stage.Report(fault);
        }
    }

    /// <summary>Two colliders that overlap, in either order.</summary>
    private readonly record struct Contact(Collider A, Collider B)
    {
        public bool Equals(Contact other) => (A == other.A && B == other.B) || (A == other.B && B == other.A);

        /// <summary>
        /// XOR gives both orders the same hash, as Equals demands.
        /// </summary>
        public override int GetHashCode() => A.GetHashCode() ^ B.GetHashCode();
    }
}
