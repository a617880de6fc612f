using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Hazards;
using TrainGame.Game.Driving;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>
/// Snow drifts across the track ("SnowDrift…" trigger volumes with a mound of snow), and on the
/// train the <see cref="SnowTrigger"/> that blows them away in a burst from the engine's nose.
/// </summary>
static class SnowDriftBuilder
{
    /// <summary>Size of a drift's volume, in scene units: across the track, up, along it.</summary>
    static readonly Vector3 DriftVolume = new(4.6f, 2.4f, 2.6f);

    public static void Build(LevelContext c, SceneObject root, SnowDriftsEvent drifts, TrainManager train)
    {
        var group = c.Kit.Create(drifts.ObjectName, root.Transform);
        c.Name(drifts.ObjectName, group);
        for (int i = 0; i < Math.Max(1, drifts.Count); i++)
        {
            var pose = c.Pose(drifts.Route, drifts.At + i * drifts.Spacing);
            var drift = c.Kit.Create($"SnowDrift{i + 1}", pose.Offset(drifts.Lateral), LevelContext.Facing(pose), group.Transform);
            string key = $"hazard/drift/{i % 3}";
            c.Kit.Show(drift, c.Kit.Cached(key, () => WeatherProps.Drift(i % 3).Build(key)));
            var box = drift.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = DriftVolume;
            box.Center = new Vector3(0, DriftVolume.Y / 2, 0);
        }
        if (train.GetComponent<SnowTrigger>() is not null) return;
        var effect = c.Kit.Create("SnowBurst", new Vector3(0, 0.8f, 1.5f), Quaternion.Identity, train.Transform);
        WeatherProps.SnowBurst(effect);
        train.SceneObject.AddComponent<SnowTrigger>().Effect = effect;
    }
}
