using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Hazards;

namespace TrainGame.Game.Autopilot;

// The windmills ahead as the cab sees them: where their sails stand and how fast they turn,
// watched from one glance to the next.
public sealed partial class HudControls
{
    /// <summary>Farthest a windmill's hub stands from the line for its sails to reach it, in scene units.</summary>
    const float SailReach = 16f;

    /// <summary>Points sampled across and along each sail.</summary>
    const int Across = 3, Along = 6;

    List<Damage>? windmills;
    readonly Dictionary<Damage, Glance> glances = [];
    readonly Dictionary<Damage, bool> reaches = [];
    readonly Dictionary<Damage, (List<Vector3> Points, BladeSweep Sweep)> sweeps = [];

    /// <summary>Where the first sail pointed at a glance, when, and the rate seen since the glance before.</summary>
    readonly record struct Glance(Vector3 Up, float Clock, float? Rate);

    public BladeSweep? BladesAhead(float ahead, float clock)
    {
        if (Train is not { } train) return null;
        windmills ??= world.FindAll<Damage>();
        var at = train.Transform.Position;
        var forward = train.Transform.Forward;
        BladeSweep? nearest = null;
        foreach (var blades in windmills)
        {
            if (blades.SceneObject.IsDestroyed) continue;
            var hub = blades.Transform.Position;
            float along = Vector3.Dot(hub - at, forward);
            var across = hub - at - forward * along;
            across.Y = 0f;
            if (along < -TrainLength || along > ahead || across.Length() > SailReach) continue;
            if (Watch(blades, clock) is not { } rate) continue;
            var sweep = SweepOf(blades, hub).Seen(hub, blades.Transform.Forward, rate, at, forward, along);
            // Four sails, a quarter turn apart: a quarter turn shows all they sweep.
            if (!reaches.TryGetValue(blades, out bool reach)) reaches[blades] = reach = sweep.ReachesLine();
            if (reach && (nearest is null || along < nearest.Distance)) nearest = sweep;
        }
        return nearest;
    }

    /// <summary>The sails' turning rate about their hub, in radians per second, from the last
    /// glance to this one; null at the first glance.</summary>
    float? Watch(Damage blades, float clock)
    {
        var up = FirstSail(blades.SceneObject)?.Transform.Up ?? blades.Transform.Up;
        if (!glances.TryGetValue(blades, out var last))
        {
            glances[blades] = new Glance(up, clock, null);
            return null;
        }
        if (clock <= last.Clock) return last.Rate;
        var axis = blades.Transform.Forward;
        float turned = MathF.Atan2(Vector3.Dot(Vector3.Cross(last.Up, up), axis), Vector3.Dot(last.Up, up));
        float rate = turned / (clock - last.Clock);
        glances[blades] = new Glance(up, clock, rate);
        return rate;
    }

    static SceneObject? FirstSail(SceneObject blades)
    {
        foreach (var child in blades.Transform.Children)
            if (child.SceneObject.GetComponent<BoxCollider>() is not null) return child.SceneObject;
        return null;
    }

    /// <summary>The windmill's sweep with its sails' sample points about the hub now, both kept
    /// per windmill so a look allocates nothing.</summary>
    BladeSweep SweepOf(Damage windmill, Vector3 hub)
    {
        if (!sweeps.TryGetValue(windmill, out var kept))
        {
            var list = new List<Vector3>(4 * Across * Along);
            sweeps[windmill] = kept = (list, new BladeSweep(list));
        }
        var points = kept.Points;
        points.Clear();
        foreach (var child in windmill.Transform.Children)
        {
            if (child.SceneObject.GetComponent<BoxCollider>() is not { } box) continue;
            var toWorld = child.LocalToWorld;
            for (int i = 0; i < Across; i++)
                for (int j = 0; j < Along; j++)
                {
                    var local = box.Center + new Vector3((i / (Across - 1f) - 0.5f) * box.Size.X, (j / (Along - 1f) - 0.5f) * box.Size.Y, 0f);
                    points.Add(Vector3.Transform(local, toWorld) - hub);
                }
        }
        return kept.Sweep;
    }

    public float TrainLength
    {
        get
        {
            if (Train?.GetComponent<RailVehicle>() is not { } vehicle) return 80f;
            float last = 0f;
            var parts = vehicle.Parts;
            for (int i = 0; i < parts.Count; i++) last = MathF.Max(last, parts[i].Offset);
            // The last part listed is a carriage's front; a carriage is at most this long.
            return last + CarriageLength;
        }
    }

    const float CarriageLength = 16f;
}
