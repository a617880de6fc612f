/*
 * Builds bridge geometry into a single ModelBuilder that is returned to the caller. The route is
 * first sampled into a path, and the deck and side rails are swept along it so they follow its
 * curves. Piers and railing posts are then set separately, from the route's pose or point at their
 * own distances. Heights are measured from the route's line, so deck, rail, pier and post offsets
 * must change together.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs.Scenery;

namespace TrainGame.Game.Content.Prefabs.Structures;

/// <summary>A bridge carrying the line over a span of its route, in world space: a deck under the
/// ballast, piers down to <paramref name="groundBelow"/>, and parapets or railings by style.</summary>
public static class Bridge
{
    public static ModelBuilder Build(RouteGeometry route, float from, float to, BridgeStyle style, Func<Vector3, float> groundBelow)
    {
        var m = new ModelBuilder();
        var deckColour = style switch { BridgeStyle.Steel => Paint.Hex("#5E6D7A"), BridgeStyle.Wooden => Paint.Wood, _ => Paint.Hex("#A39A8C") };
        var path = new List<Vector3>();
        // Pieces are at most 3 long: a span of 50 gives 17. The minimum of 1 keeps the division
        // below valid for an empty span.
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / 3f));
        for (int s = 0; s <= steps; s++) path.Add(route.PointAt(from + (to - from) * s / steps, 0, 0));
        Vector2[] deck = [new(-3.4f, -2.4f), new(3.4f, -2.4f), new(3.4f, -0.9f), new(-3.4f, -0.9f)];
        m.Add(MeshFactory.Sweep(deck, path, closedProfile: true, deckColour, capEnds: true), Color.White);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // A stone parapet stands on the deck top at -0.9; other styles get a thin handrail in
            // the air, carried by the posts added last.
            Vector2[] rail = style == BridgeStyle.Stone
                ? [new(side * 3.4f - 0.3f, -0.9f), new(side * 3.4f + 0.3f, -0.9f), new(side * 3.4f + 0.3f, 0.5f), new(side * 3.4f - 0.3f, 0.5f)]
                : [new(side * 3.3f - 0.06f, 0.9f), new(side * 3.3f + 0.06f, 0.9f), new(side * 3.3f + 0.06f, 1.05f), new(side * 3.3f - 0.06f, 1.05f)];
            m.Add(MeshFactory.Sweep(rail, path, closedProfile: true, style == BridgeStyle.Stone ? Paint.Shade(deckColour, -0.1f) : Paint.Shade(deckColour, -0.25f), capEnds: true), Color.White);
        }
        float span = to - from;
        // Counts the gaps, not the piers: a span of 50 gives 2, so piers stand at 0, 25 and 50.
        int piers = Math.Max(1, (int)(span / 22f));
        for (int i = 0; i <= piers; i++)
        {
            float d = from + span * i / piers;
            var pose = route.PoseAt(d);
            // The foot sinks 1 into the ground and the top meets the deck's underside.
            float bottom = groundBelow(pose.Position) - 1f, top = pose.Position.Y - 2.4f;
            // Leaves out piers where the ground is less than 1.9 below the line, including
            // negative heights.
            if (top - bottom < 0.5f) continue;
            var rotation = Matrix4x4.CreateFromQuaternion(pose.Rotation);
            var pier = new Vector3(style == BridgeStyle.Wooden ? 0.8f : 5.6f, top - bottom, style == BridgeStyle.Wooden ? 0.8f : 2.2f);
            if (style == BridgeStyle.Wooden)
                foreach (float x in (ReadOnlySpan<float>)[-2.6f, 0f, 2.6f])
                    m.Add(Unit, Matrix4x4.CreateScale(pier) * Matrix4x4.CreateTranslation(x, (top + bottom) / 2 - pose.Position.Y, 0) * rotation * Matrix4x4.CreateTranslation(pose.Position), Paint.DarkWood);
            else
                m.Add(Unit, Matrix4x4.CreateScale(pier) * Matrix4x4.CreateTranslation(0, (top + bottom) / 2 - pose.Position.Y, 0) * rotation * Matrix4x4.CreateTranslation(pose.Position), Paint.Shade(deckColour, -0.15f));
        }
        // Posts rise from -0.9 to 1.0, ending inside the handrail.
        if (style != BridgeStyle.Stone)
            for (float d = from; d <= to; d += 3f)
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var foot = route.PointAt(d, side * 3.3f, -0.9f);
                    LineSide.Bar(m, foot, foot + new Vector3(0, 1.9f, 0), 0.1f, Paint.Shade(deckColour, -0.25f));
                }
        return m;
    }

    static readonly Mesh Unit = MeshFactory.Box(Vector3.One);
}
