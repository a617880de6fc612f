using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Hazards;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>
/// Lamps that flicker (<see cref="FlickeringLights"/> on a point light whose bulb glows only while
/// it is on), marker posts whose lamps blink (<see cref="meshblink"/>), and a warning sign that
/// blinks on the screen (<see cref="blinkobject"/>) from the moment the engine reaches it.
/// </summary>
static class FlickerBuilder
{
    /// <summary>Distance from the track of lamps the plan puts on its centre, in scene units.</summary>
    const float DefaultLateral = 3.4f;

    /// <summary>Reach and strength of a flickering lamp's light.</summary>
    const float LampRange = 18f, LampIntensity = 1.6f;

    /// <summary>How long the screen warning stays, in seconds.</summary>
    const float WarningSeconds = 10f;

    public static void Build(LevelContext c, SceneObject root, FlickerEvent flicker)
    {
        if (flicker.Target == FlickerTarget.Image)
        {
            Warning(c, root, flicker);
            return;
        }
        var group = c.Kit.Create(flicker.ObjectName, root.Transform);
        c.Name(flicker.ObjectName, group);
        float lateral = flicker.Side == Plans.Side.Center ? DefaultLateral : flicker.Lateral;
        for (int i = 0; i < Math.Max(1, flicker.Count); i++)
        {
            var pose = c.Pose(flicker.Route, flicker.At + i * flicker.Spacing);
            var at = pose.Offset(lateral);
            at.Y = pose.Position.Y;
            // The model's +x is turned towards the track.
            var facing = LevelContext.Facing(pose) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, lateral > 0 ? MathF.PI : 0f);
            var post = c.Kit.Create($"{flicker.ObjectName}{i + 1}", at, facing, group.Transform);
            c.KeepClear(at, 2f);
            if (flicker.Target == FlickerTarget.Light) Lamp(c, post, flicker);
            else Marker(c, post, flicker);
        }
    }

    static void Lamp(LevelContext c, SceneObject post, FlickerEvent flicker)
    {
        c.Kit.Show(post, c.Kit.Cached("hazard/lampPost", () => WeatherProps.LampPost().Build("hazard/lampPost")), isStatic: true);
        var bulb = c.Kit.Create("Bulb", new Vector3(0.8f, WeatherProps.LampHeight, 0), Quaternion.Identity, post.Transform);
        c.Kit.Show(bulb, c.Kit.Cached("hazard/bulb", () => WeatherProps.Bulb().Build("hazard/bulb")), c.Kit.Lamp);
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = HazardPaint.LampLight;
        light.Intensity = LampIntensity;
        light.Range = LampRange;
        var flick = bulb.AddComponent<FlickeringLights>();
        (flick.minWait, flick.maxWait) = (flicker.MinWait, flicker.MaxWait);
        var glow = bulb.AddComponent<BulbFollowsLight>();
        (glow.Lamp, glow.Bulb) = (light, bulb.GetComponent<MeshRenderer>());
    }

    static void Marker(LevelContext c, SceneObject post, FlickerEvent flicker)
    {
        c.Kit.Show(post, c.Kit.Cached("hazard/marker", () => WeatherProps.MarkerPost().Build("hazard/marker")), isStatic: true);
        var lamp = c.Kit.Create("MarkerLamp", new Vector3(0, WeatherProps.MarkerHeight, 0), Quaternion.Identity, post.Transform);
        c.Kit.Show(lamp, c.Kit.Cached("hazard/markerLamp", () => WeatherProps.MarkerLamp().Build("hazard/markerLamp")), c.Kit.Lamp);
        var blink = post.AddComponent<meshblink>();
        (blink.light1, blink.minWait) = (lamp, flicker.MinWait);
    }

    /// <summary>A sign at the top of the screen, on a canvas of its own that waits hidden until
    /// the engine enters the volume at the event's place.</summary>
    static void Warning(LevelContext c, SceneObject root, FlickerEvent flicker)
    {
        var ui = new UiKit(c.World);
        var canvas = c.Kit.Create(flicker.ObjectName);
        canvas.AddComponent<Canvas>();
        var sign = ui.Panel(canvas, "WarningSign", UiKit.TopCentre, new Vector2(0, -150), new Vector2(360, 64), UiKit.Danger, radius: 12).SceneObject;
        ui.Caption(sign, "WarningText", "FOG AHEAD  -  SLOW DOWN", fontSize: 26, bold: true);
        var blink = canvas.AddComponent<blinkobject>();
        (blink.light1, blink.minWait) = (sign, flicker.MinWait);
        canvas.SetActive(false);
        var trigger = TriggerVolumes.Lay(c, root, $"{flicker.ObjectName}Trigger", null, flicker.Route, flicker.At, 10f);
        var show = trigger.AddComponent<ShowOnEntry>();
        (show.Target, show.Seconds) = (canvas, WarningSeconds);
        c.Name(flicker.ObjectName, canvas);
    }
}
