using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace TrainGame.Engine.Physics;

/// <summary>Keeps the physics library from making contacts with triggers and between the parts
/// of one rail vehicle; triggers are found by queries instead.</summary>
internal sealed class ContactFilter(ShapeIndex shapes) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (!shapes.TryGetCollider(a, out var ca) || !shapes.TryGetCollider(b, out var cb)) return true;
        return !ca.IsTrigger && !cb.IsTrigger && !BodyProxy.SameGroup(ca.Proxy, cb.Proxy);
    }
}
