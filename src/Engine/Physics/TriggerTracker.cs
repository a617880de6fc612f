using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// Finds, after each step, every pair of a trigger and another collider that overlap, where at
/// least one of the two moves (has a body or was moved), and compares them with the step before:
/// new pairs enter, kept pairs stay, lost pairs exit. A rail part's collider also enters (and
/// next step exits) a volume it passed right through within one step. The physics library
/// itself never sees triggers touch.
/// </summary>
internal sealed class TriggerTracker(ShapeIndex shapes, Jitter2.World world)
{
    readonly PairSet pairs = new();
    readonly List<IDynamicTreeProxy> hits = [];

    public void Detect(List<BodyProxy> proxies, float dt)
    {
        pairs.NextStep();
        for (int p = 0; p < proxies.Count; p++)
        {
            var proxy = proxies[p];
            if (proxy.Kind == BodyKind.Static) continue;
            var sweep = proxy.Rail is not null ? (JVector)(-proxy.Body.Velocity * dt) : JVector.Zero;
            for (int c = 0; c < proxy.Colliders.Count; c++)
            {
                var mover = proxy.Colliders[c];
                if (mover.Participates && mover.Shapes.Count > 0) DetectAround(mover, sweep);
            }
        }
    }

    void DetectAround(Collider mover, JVector sweep)
    {
        var box = ShapeIndex.Bounds(mover, sweep);
        hits.Clear();
        world.DynamicTree.Query(hits, box);
        for (int h = 0; h < hits.Count; h++)
        {
            if (hits[h] is not RigidBodyShape hitShape || !shapes.TryGetCollider(hitShape, out var other)) continue;
            if (other == mover || !other.Participates || (!mover.IsTrigger && !other.IsTrigger)) continue;
            if (BodyProxy.SameGroup(mover.Proxy, other.Proxy)) continue;
            long key = ColliderPair.KeyOf(mover, other);
            if (pairs.Contains(key)) continue;
            // Only a pair that was apart is swept, to catch a volume passed right through.
            if (Touches(mover, hitShape, pairs.WasPresent(key) ? JVector.Zero : sweep)) pairs.Add(ColliderPair.Of(mover, other));
        }
    }

    /// <summary>Whether one of the mover's shapes overlaps <paramref name="target"/> now or,
    /// moved back by <paramref name="sweep"/>, would have met it on the way here.</summary>
    static bool Touches(Collider mover, RigidBodyShape target, JVector sweep)
    {
        var tb = target.RigidBody!;
        foreach (var shape in mover.Shapes)
        {
            var mb = shape.RigidBody!;
            if (NarrowPhase.Overlap(shape, target, mb.Orientation, tb.Orientation, mb.Position, tb.Position)) return true;
            if (sweep.LengthSquared() < 1e-12f) continue;
            var from = mb.Position + sweep;
            var travel = -sweep;
            if (NarrowPhase.Sweep(shape, target, mb.Orientation, tb.Orientation, from, tb.Position, travel, JVector.Zero,
                    out _, out _, out _, out float lambda) && lambda > 1e-4f && lambda <= 1f) return true;
        }
        return false;
    }

    /// <summary>Exits first (the pair ended, so it is reported even if one side has gone), then
    /// entries and stays of the pairs whose colliders both still take part.</summary>
    public void Dispatch(CallbackRunner runner)
    {
        var previous = pairs.Previous;
        for (int i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (pairs.Contains(pair.Key)) continue;
            CallbackDelivery.Trigger(runner, pair.A, pair.B, CallbackKind.OnTriggerExit);
            CallbackDelivery.Trigger(runner, pair.B, pair.A, CallbackKind.OnTriggerExit);
        }
        var current = pairs.Current;
        for (int i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (!pair.BothTakePart) continue;
            var kind = pairs.WasPresent(pair.Key) ? CallbackKind.OnTriggerStay : CallbackKind.OnTriggerEnter;
            CallbackDelivery.Trigger(runner, pair.A, pair.B, kind);
            if (pair.BothTakePart) CallbackDelivery.Trigger(runner, pair.B, pair.A, kind);
        }
    }
}
