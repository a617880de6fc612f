/*
 * Builds shipped levels from their plans and compares the hazard, weather and named-trigger events
 * in each plan with the scene objects made for them. The theory first checks that the log reports
 * none of these kinds as skipped, then walks the plan's events and switches on their type, handing
 * the longer checks to Fall, Windmill and Flicker. StandsAt is the shared test of a trigger's
 * place on the track. The plan supplies the expected values throughout, and the tests do not step
 * the world themselves.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Driving;
using TrainGame.Game.Hazards;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>The shipped levels with hazards and weather, built: nothing of those kinds is left out,
/// and every trigger stands where the plan puts it with the objects its rule acts on.</summary>
public class ShippedHazardLevelTests
{
    /// <summary>
    /// The file name pads the number to two digits and the scene name does not: 8 gives
    /// level08.json and Level8.
    /// </summary>
    static LevelWorld Build(int level) => new(Path.Combine(LevelScenes.PlanFolder, $"level{level:00}.json"), $"Level{level}", level);

    /// <summary>
    /// These words are looked for in the log's text, case included, so a kind renamed there must be
    /// renamed here or its check passes without testing anything.
    /// </summary>
    static readonly string[] Kinds = ["hazard", "darkStretch", "daylight", "fog", "flicker", "snowDrifts", "objectfalling", "DestroyObstacles"];

    /// <summary>
    /// Fails with the missing name in the message, where a plain null would only surface later as a
    /// null reference.
    /// </summary>
    static SceneObject Find(LevelWorld level, string name) => level.World.Find(name) ?? throw new Xunit.Sdk.XunitException($"nothing named {name}");

    /// <summary>The trigger laid from <paramref name="at"/> with <paramref name="length"/> stands at its middle, on the track.</summary>
    static void StandsAt(LevelWorld level, SceneObject trigger, string route, float at, float length)
    {
        Assert.True(trigger.GetComponent<BoxCollider>()!.IsTrigger, trigger.Name);
        // Triggers are laid from their start but positioned by their centre: one at 100 with
        // length 10 stands at 105.
        var pose = level.Built!.Context.Pose(route, at + length / 2);
        var flat = trigger.Transform.Position - pose.Position;
        // Height is dropped because the volume's centre need not lie at rail level; only the
        // offset over the ground counts.
        flat.Y = 0;
        Assert.True(flat.Length() < 1f, $"{trigger.Name} stands {flat.Length():0.0} units from {at + length / 2} along {route}");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void The_level_builds_every_hazard_and_weather_event_of_its_plan_at_the_plans_distances(int number)
    {
        using var level = Build(number);
        // Keeps the messages about events the builder passed over; with none the list is empty and
        // the loop below passes.
        var skipped = level.Log.Tail.Where(l => l.Text.Contains("are not part of the scene yet")).Select(l => l.Text).ToList();
        foreach (var kind in Kinds) Assert.DoesNotContain(skipped, l => l.Contains(kind));

        var plan = level.Built!.Context.Plan;
        foreach (var e in plan.Events)
        {
            // An event of a kind not listed here passes through unchecked.
            switch (e)
            {
                // Matched first, because the next case takes all remaining hazards, rockfalls and
                // snow alike.
                case HazardEvent { Type: HazardType.Windmill } mill: Windmill(level, mill); break;
                case HazardEvent fall: Fall(level, fall); break;
                case DarkStretchEvent dark:
                    var dim = Find(level, dark.ObjectName).GetComponent<DarkTrigger>()!;
                    StandsAt(level, dim.SceneObject, dark.Route, dark.At, 10f);
                    Assert.Equal("Bright", dim.Bright!.Tag);
                    // The bright trigger is laid from the point where the dark stretch ends: with
                    // At 200 and Length 150 the two stand at 205 and 355.
                    StandsAt(level, dim.Bright, dark.Route, dark.At + dark.Length, 10f);
                    // Both triggers must hold the very same light, not two alike, or they would
                    // act on different objects.
                    Assert.Same(dim.Dl1, dim.Bright.GetComponent<Bright>()!.Dl1);
                    foreach (var light in new[] { dim.Dl1!, dim.Dl2! })
                        Assert.Equal(dark.LightIntensity, light.GetComponent<Light>()!.Intensity);
                    break;
                case DaylightEvent daylight:
                    var sky = Find(level, daylight.ObjectName).GetComponent<EnviornmentDay>()!;
                    StandsAt(level, sky.SceneObject, daylight.Route, daylight.At, 10f);
                    Assert.NotNull(sky.SunLight!.GetComponent<Light>());
                    break;
                case FogEvent fog:
                    // The fog's volume covers its whole stretch, unlike the 10-unit triggers of
                    // the dark and daylight events.
                    StandsAt(level, Find(level, fog.ObjectName), fog.Route, fog.At, fog.Length);
                    Assert.NotNull(Find(level, fog.ObjectName).GetComponent<fogOn>());
                    // The plan has fog, but a level just built must not show it yet.
                    Assert.False(RenderSettings.Of(level.World).FogEnabled);
                    break;
                case FlickerEvent flicker: Flicker(level, flicker); break;
                case SnowDriftsEvent drifts:
                    // Plans may give several stretches the same name; each has a group of its own.
                    var first = level.Built.Context.Pose(drifts.Route, drifts.At).Position;
                    // Finds the group by its first drift, within a unit of the stretch's start.
                    // The child count is tested first because GetChild(0) needs a child, and
                    // Single fails if no group or several fit.
                    var group = level.World.FindAllNamed(drifts.ObjectName)
                        .Single(g => g.Transform.ChildCount > 0 && Vector3.Distance(g.Transform.GetChild(0).Position, first) < 1f);
                    Assert.Equal(drifts.Count, group.Transform.ChildCount);
                    for (int i = 0; i < drifts.Count; i++)
                    {
                        var drift = group.Transform.GetChild(i).SceneObject;
                        Assert.Contains("Snow", drift.Name);
                        Assert.True(drift.GetComponent<BoxCollider>()!.IsTrigger);
                        // Drift i lies i spacings on from the start: with At 300 and Spacing 20
                        // the third is at 340. Here height counts as well, unlike in StandsAt.
                        var pose = level.Built.Context.Pose(drifts.Route, drifts.At + i * drifts.Spacing);
                        Assert.True(Vector3.Distance(pose.Position, drift.Transform.Position) < 1f, drift.Name);
                    }
                    // SnowTrigger sits on the train's own object rather than on the drifts, and
                    // needs a particle system to show.
                    Assert.NotNull(TrainManager.instance!.GetComponent<SnowTrigger>()!.Effect!.GetComponent<ParticleSystem>());
                    break;
                case NamedTriggerEvent { Component: "objectfalling" } named:
                    StandsAt(level, Find(level, named.ObjectName), named.Route, named.At, named.Length);
                    Assert.NotNull(Find(level, named.ObjectName).GetComponent<objectfalling>());
                    break;
                case NamedTriggerEvent { Component: "DestroyObstacles" } named:
                    var clear = Find(level, named.ObjectName).GetComponent<DestroyObstacles>()!;
                    StandsAt(level, clear.SceneObject, named.Route, named.At, named.Length);
                    // The plan refers to the obstacle by name; the trigger must hold the very
                    // object that name resolves to.
                    Assert.Same(level.Built.Context.Named(named.Refs["ObstacleCrossed"]), clear.ObstacleCrossed);
                    break;
            }
        }
        // Every train carries the bridge-plank rule.
        Assert.NotNull(TrainManager.instance!.GetComponent<WoodenBridgefall>());
    }

    static void Fall(LevelWorld level, HazardEvent hazard)
    {
        // The trigger is a separate object, named after the hazard's object with Trigger added.
        var fall = Find(level, $"{hazard.ObjectName}Trigger").GetComponent<Rockfall>()!;
        // Measured from TriggerAt, where the train sets the fall off, and not from At, where the
        // hazard itself lies.
        StandsAt(level, fall.SceneObject, hazard.Route, hazard.TriggerAt, 10f);
        if (hazard.Type == HazardType.Snow)
        {
            Assert.True(fall.Snow!.GetComponent<RigidBody>()!.IsKinematic);
            Assert.False(fall.Effect!.ActiveSelf);
            // Snow has a single mass and no rock groups, so the checks below do not apply.
            return;
        }
        // A plan lists its groups by size, and each size belongs to one property: 5 to Stone, 7 to
        // Stone2, 6 to Stone3.
        var groups = new[] { (5, fall.Stone), (7, fall.Stone2), (6, fall.Stone3) };
        foreach (var (size, group) in groups)
        {
            // A size the plan leaves out must have no group. With groups 5 and 1, Stone has five
            // rocks, Stone2 and Stone3 are null and StoneSingle is set.
            if (!hazard.Groups.Contains(size)) { Assert.Null(group); continue; }
            Assert.Equal(size, group!.Transform.ChildCount);
            for (int i = 0; i < size; i++)
                Assert.True(group.Transform.GetChild(i).SceneObject.GetComponent<RigidBody>()!.IsKinematic);
        }
        Assert.Equal(hazard.Groups.Contains(1), fall.StoneSingle is not null);
        // The single rock must start under a parent, since its release is what detaches it.
        if (fall.StoneSingle is { } single) Assert.NotNull(single.Transform.Parent);
    }

    static void Windmill(LevelWorld level, HazardEvent mill)
    {
        var tower = level.Built!.Context.Named(mill.ObjectName)!;
        // The blades are found by distance from the tower, not by name, so exactly one rotator may
        // stand within 30 units of it.
        var blades = level.World.FindAll<MoverRotator>().Single(m => Vector3.Distance(m.Transform.Position, tower.Transform.Position) < 30f);
        Assert.True(blades.isRotate);
        Assert.Equal(mill.RotateSpeed, blades.rotateSpeed);
        Assert.NotNull(blades.GetComponent<Damage>());
        // The colliders may sit on child objects, so the whole blade assembly is searched.
        Assert.NotEmpty(blades.SceneObject.GetComponentsInChildren<BoxCollider>());
    }

    static void Flicker(LevelWorld level, FlickerEvent flicker)
    {
        var group = level.Built!.Context.Named(flicker.ObjectName)!;
        switch (flicker.Target)
        {
            case FlickerTarget.Light:
                var lamps = group.GetComponentsInChildren<FlickeringLights>();
                Assert.Equal(flicker.Count, lamps.Count);
                // Comparing the pair checks both ends of the waiting range for every lamp.
                Assert.All(lamps, l => Assert.Equal((flicker.MinWait, flicker.MaxWait), (l.minWait, l.maxWait)));
                Assert.All(lamps, l => Assert.NotNull(l.GetComponent<Light>()));
                break;
            case FlickerTarget.Mesh:
                var posts = group.GetComponentsInChildren<meshblink>();
                Assert.Equal(flicker.Count, posts.Count);
                Assert.All(posts, p => Assert.NotNull(p.light1!.GetComponent<MeshRenderer>()));
                break;
            case FlickerTarget.Image:
                // Read from the named object itself and not its children: an image flicker is one
                // sign, with no count to compare.
                var sign = group.GetComponent<blinkobject>()!;
                Assert.NotNull(sign.light1!.GetComponent<Image>());
                // Only the image kind is checked for a trigger on the track, again under the
                // object's name with Trigger added.
                StandsAt(level, Find(level, $"{flicker.ObjectName}Trigger"), flicker.Route, flicker.At, 10f);
                break;
        }
    }
}
