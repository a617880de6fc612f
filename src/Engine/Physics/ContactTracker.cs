/*
 * Gathers new contacts from two sources into one list, entered, and turns them into callbacks.
 * Began and Ended keep a count per collider pair as the library reports shape contacts, while
 * DetectRail searches around rail colliders and compares with its previous run. Dispatch then
 * sends what both have queued and empties the list, so it has to run after them in a step.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// Collision-enter events. Pairs with a dynamic body come from the physics library's contact
/// events, counted per collider pair so a mesh's many triangles make one entry. Pairs the library
/// skips because neither side is dynamic are found by queries around every rail part's colliders
/// (the train meeting a static or path-moved obstacle), compared with the step before.
/// </summary>
internal sealed class ContactTracker(ShapeIndex shapes, Jitter2.World world)
{
    readonly record struct Contact(Collider A, Collider B, Vector3 Point, Vector3 RelativeVelocity);

    /// <summary>
    /// Pair key to the number of shape contacts now open; an entry exists only while that number is
    /// at least one.
    /// </summary>
    readonly Dictionary<long, int> touching = [];
    readonly List<Contact> entered = [];
    readonly PairSet railPairs = new();
    readonly List<IDynamicTreeProxy> hits = [];
    readonly List<long> forgotten = [];

    /// <summary>A contact between two shapes began inside the library's step.</summary>
    public void Began(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapes.TryGetCollider(data.Key.Key1, out var a) || !shapes.TryGetCollider(data.Key.Key2, out var b)) return;
        long key = ColliderPair.KeyOf(a, b);
        int count = touching.GetValueOrDefault(key) + 1;
        touching[key] = count;
        // If three triangles of a mesh touch one box, the count goes 1, 2, 3 and only the first
        // queues an event. Three calls to Ended must follow before the pair can enter again.
        if (count > 1) return;
        var point = (Vector3)(arbiter.Body1.Position + FirstContactOffset(ref data));
        // Dispatch gives this velocity to a unchanged and to b negated, so a and b must stand in
        // the same order as Body1 and Body2.
        entered.Add(new Contact(a, b, point, arbiter.Body1.Velocity - arbiter.Body2.Velocity));
    }

    public void Ended(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapes.TryGetCollider(data.Key.Key1, out var a) || !shapes.TryGetCollider(data.Key.Key2, out var b)) return;
        long key = ColliderPair.KeyOf(a, b);
        // The entry may already be gone through Forget, in which case a late end is ignored.
        if (!touching.TryGetValue(key, out int count)) return;
        if (count <= 1) touching.Remove(key);
        else touching[key] = count - 1;
    }

    /// <summary>The collider's shapes left the library, which reports no end for them.</summary>
    public void Forget(Collider collider)
    {
        forgotten.Clear();
        // A key holds one Id in its upper 32 bits and the other in its lower 32, so both halves
        // are compared. Matches are collected first and removed afterwards, which keeps the
        // dictionary unchanged while it is enumerated. The collider must still have the Id its
        // keys were made with.
        foreach (long key in touching.Keys)
            if ((int)(key >> 32) == collider.Id || (int)key == collider.Id) forgotten.Add(key);
        foreach (long key in forgotten) touching.Remove(key);
    }

    /// <summary>
    /// Run this once per physics step: NextStep turns the current pairs into the previous ones, and
    /// a second run in the same step would lose the real previous set.
    /// </summary>
    public void DetectRail(List<BodyProxy> proxies)
    {
        railPairs.NextStep();
        for (int p = 0; p < proxies.Count; p++)
        {
            var proxy = proxies[p];
            if (proxy.Rail is null) continue;
            for (int c = 0; c < proxy.Colliders.Count; c++)
            {
                var mover = proxy.Colliders[c];
                if (mover.Participates && !mover.IsTrigger && mover.Shapes.Count > 0) DetectAround(mover);
            }
        }
    }

    void DetectAround(Collider mover)
    {
        hits.Clear();
        // The tree query compares bounding boxes only, so its hits are candidates that TryTouch
        // still has to confirm.
        world.DynamicTree.Query(hits, ShapeIndex.Bounds(mover, default));
        for (int h = 0; h < hits.Count; h++)
        {
            if (hits[h] is not RigidBodyShape hitShape || !shapes.TryGetCollider(hitShape, out var other)) continue;
            if (other == mover || other.IsTrigger || !other.Participates || other.Proxy is not { } otherProxy) continue;
            // Pairs with a dynamic body already arrive through Began and would be reported twice
            // if they passed here.
            if (otherProxy.Kind == BodyKind.Dynamic || BodyProxy.SameGroup(mover.Proxy, otherProxy)) continue;
            long key = ColliderPair.KeyOf(mover, other);
            // The cheap key lookup comes before the exact test. It skips further shapes of a
            // collider already found, and a pair of two rail colliders met again from the other
            // side.
            if (railPairs.Contains(key) || !TryTouch(mover, hitShape, out var point)) continue;
            railPairs.Add(ColliderPair.Of(mover, other));
            // A pair touching in steps 4 and 5 is queued in step 4 only; if it parts in step 6 and
            // meets in step 7, it is queued again.
            if (!railPairs.WasPresent(key))
                entered.Add(new Contact(mover, other, point, mover.Proxy!.Body.Velocity - otherProxy.Body.Velocity));
        }
    }

    /// <summary>
    /// Tests the mover's shapes in turn and stops at the first that overlaps, giving the midpoint
    /// between the two points the library reports. Both shapes must be attached to a body, since
    /// their poses come from it.
    /// </summary>
    static bool TryTouch(Collider mover, RigidBodyShape target, out Vector3 point)
    {
        var tb = target.RigidBody!;
        foreach (var shape in mover.Shapes)
        {
            var mb = shape.RigidBody!;
            if (!NarrowPhase.MprEpa(shape, target, mb.Orientation, tb.Orientation, mb.Position, tb.Position,
                    out var pointA, out var pointB, out _, out _)) continue;
            point = ((Vector3)pointA + (Vector3)pointB) * 0.5f;
            return true;
        }
        point = default;
        return false;
    }

    /// <summary>Collision-enter on both objects of every pair that began touching this step.</summary>
    public void Dispatch(CallbackRunner runner)
    {
        for (int i = 0; i < entered.Count; i++)
        {
            var contact = entered[i];
            // Callbacks run earlier in this loop can disable or destroy either collider, so both
            // are checked here and again before the second side is told.
            if (!contact.A.Participates || !contact.B.Participates) continue;
            CallbackDelivery.Collision(runner, contact.A, contact.B, contact.Point, contact.RelativeVelocity);
            if (contact.A.Participates && contact.B.Participates)
                CallbackDelivery.Collision(runner, contact.B, contact.A, contact.Point, -contact.RelativeVelocity);
        }
        entered.Clear();
    }

    /// <summary>
    /// Picks the lowest-numbered contact slot in use, as an offset from Body1's position. With
    /// slots 1 and 3 in use it returns slot 1.
    /// </summary>
    static Jitter2.LinearMath.JVector FirstContactOffset(ref ContactData data)
    {
        uint mask = data.UsageMask & ContactData.MaskContactAll;
        if ((mask & ContactData.MaskContact0) != 0) return data.Contact0.RelativePosition1;
        if ((mask & ContactData.MaskContact1) != 0) return data.Contact1.RelativePosition1;
        if ((mask & ContactData.MaskContact2) != 0) return data.Contact2.RelativePosition1;
        return data.Contact3.RelativePosition1;
    }
}
