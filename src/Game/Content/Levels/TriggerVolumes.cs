using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Levels;

/// <summary>Trigger volumes laid on the track: a box as wide as the given width (the gauge and a
/// little more by default), tall enough for any train, reaching <c>length</c> forward along the
/// route from where it starts.</summary>
public static class TriggerVolumes
{
    public const float Width = 4f, Height = 6f;

    public static SceneObject Lay(LevelContext c, SceneObject parent, string name, string? tag, string route, float at, float length,
        float width = Width, float lateral = 0f)
    {
        var geometry = c.Geometry.TryGetRoute(route, out var r) ? r : c.Geometry.Main;
        float middle = Math.Clamp(at + length / 2, 0, geometry.Length);
        var pose = geometry.PoseAt(middle);
        var trigger = c.Kit.Create(name, pose.Offset(lateral, Height / 2), LevelContext.Facing(pose), parent.Transform);
        if (tag is not null) trigger.Tag = tag;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, Height, Math.Max(1f, length));
        return trigger;
    }
}
