/*
 * Trigger and Collision deliver to one side of a pair, so a caller that wants both sides told
 * calls twice with the colliders swapped. Each reaches the collider's own object first, then the
 * governing body's object.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>Hands trigger and collision callbacks to the enabled components of a collider's
/// object and, when it differs, of the object of the body the collider moves with.</summary>
internal static class CallbackDelivery
{
    public static void Trigger(CallbackRunner runner, Collider self, Collider other, CallbackKind kind)
    {
        TriggerAll(runner, self.SceneObject, kind, other);
        if (BodyObject(self) is { } bodyObject && bodyObject != self.SceneObject) TriggerAll(runner, bodyObject, kind, other);
    }

    public static void Collision(CallbackRunner runner, Collider self, Collider other, Vector3 point, Vector3 relativeVelocity)
    {
        var collision = new Collision(other, point, relativeVelocity);
        CollisionAll(runner, self.SceneObject, collision);
        if (BodyObject(self) is { } bodyObject && bodyObject != self.SceneObject) CollisionAll(runner, bodyObject, collision);
    }

    /// <summary>
    /// A collider with a proxy takes its owner even when that is null; only one without a proxy
    /// searches its ancestors.
    /// </summary>
    static SceneObject? BodyObject(Collider c) => (c.Proxy is { } p ? p.Owner : PhysicsBody.Governing(c))?.SceneObject;

    static void TriggerAll(CallbackRunner runner, SceneObject target, CallbackKind kind, Collider other)
    {
        var components = target.Components;
        // IsActiveAndEnabled is read just before each call, so a component that an earlier
        // callback disabled is skipped.
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) runner.RunTrigger(components[i], kind, other);
    }

    static void CollisionAll(CallbackRunner runner, SceneObject target, Collision collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) runner.RunCollision(components[i], collision);
    }
}
