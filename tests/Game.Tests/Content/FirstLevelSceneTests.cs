/*
 * Builds the first level from its plan without a display and checks the scene against what the
 * game's components look up: HUD fields, train parts, trigger volumes, tags, cameras, junction
 * points and rendering limits. Positions are compared with the plan and the line's geometry, not
 * with fixed coordinates, so they follow when the plan changes. Names, tags and several counts are
 * written out here, so renaming an object or adding a zone means changing the matching test.
 */
using System.Numerics;
using System.Reflection;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Prefabs.Track;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Content;

/// <summary>The first level built from its plan, headless: what the game reads in it is there.</summary>
public sealed class FirstLevelSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every theory row builds its
    /// own level and disposes it afterwards. Tests can therefore run the level on without affecting
    /// one another.
    /// </summary>
    readonly LevelWorld level = LevelWorld.FirstLesson();

    /// <summary>
    /// If the build failed there is no level to inspect, so the exception carries the log's latest
    /// lines and shows the cause in the test result.
    /// </summary>
    BuiltLevel Built => level.Built ?? throw new InvalidOperationException(string.Join('\n', level.Log.Tail.Select(l => l.Text)));

    World World => level.World;

    public void Dispose() => level.Dispose();

    /// <summary>HUD references the game checks before use and that the first level has no use for.</summary>
    static readonly HashSet<string> OptionalInFirstLevel = ["Dashboard_Scrollbar", "Gate", "Gate2", "Ele1", "Ele2", "Tractor"];

    [Fact]
    public void Every_hud_reference_is_set_except_the_optional_ones_of_other_levels()
    {
        var hud = Built.Hud.Controller;
        // Reflection picks up new public fields by itself: a reference added to the controller
        // must be set in this level or listed as optional. Value types are skipped because they
        // cannot show whether they were set.
        var missing = typeof(TrainController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(hud) is null && !OptionalInFirstLevel.Contains(f.Name))
            .Select(f => f.Name).ToList();
        Assert.Empty(missing);
        Assert.Same(hud.SceneObject, hud.GameUI);
        // These two fields hold plain scene objects, so the null check above says nothing about
        // the widget component on them.
        Assert.NotNull(hud.ScrollFill!.GetComponent<Engine.UI.Image>());
        Assert.NotNull(hud.Xp_text!.GetComponent<Engine.UI.Text>());
    }

    [Fact]
    public void The_train_carries_what_the_rules_read_of_it()
    {
        var train = Built.Train.Manager;
        Assert.Equal("Engine", train.SceneObject.Name);
        Assert.Equal("Engine", train.Tag);
        Assert.Equal(4, train.wheelBody.Length);
        Assert.All(train.wheelBody, w => Assert.Equal(80f, w.MaxAngularVelocity));
        Assert.All(train.wheelBody, w => Assert.NotNull(w.GetComponent<WheelManager>()));
        // The list mixes objects with one component, whose ?. turns a missing bar into a null
        // entry, so it fails here as an assertion and not as an exception.
        Assert.All([train.Light, train.RevCam, train.EndCam, train.EndStation, train.maincam, train.l4Camera_Station, train.l4Door_Btn,
            train.exitpublic, train.exitpublic2, train.DamgeRED_BAR?.SceneObject, train.Damage_per, train.OverSpeeding_TEXT, train.slowText,
            train.OverSpeedColider, train.BloodEffect, train._blastEffect, train.Signal], o => Assert.NotNull(o));
        Assert.False(train.Light!.ActiveSelf);
        // The light object is switched off at the start, so the search has to include inactive
        // objects to find the lamp under it.
        Assert.NotNull(train.Light.GetComponentInChildren<Light>(includeInactive: true));
        Assert.Equal(3, Built.Train.Carriages.Length);
        Assert.All(Built.Train.Carriages, c => Assert.Contains("Bogi", c.Name));
        Assert.Equal(9, Built.Train.Players.Transform.ChildCount);
        Assert.All(Built.Train.Players.Transform.Children, m => Assert.False(m.SceneObject.ActiveSelf));
        Assert.Same(Built.Train.Players, Built.Level.Players);
    }

    [Fact]
    public void The_train_stands_on_the_main_line_with_its_middle_at_the_start()
    {
        level.Run(0.1f);
        var vehicle = Built.Train.Vehicle;
        Assert.True(vehicle.IsPlaced);
        var plan = Built.Context.Plan;
        // The plan gives the middle of the train, while the vehicle is placed by its front. With a
        // middle at 100 and a length of 20, the lead would be at 110.
        float lead = plan.Start.TrainAt + Built.Train.Model.Length / 2;
        var expected = Built.Context.Geometry.Main.PoseAt(lead).Position;
        Assert.True(Vector3.Distance(expected, Built.Train.Body.Transform.Position) < 0.05f, $"train at {Built.Train.Body.Transform.Position}, not {expected}");
        // Every part rides the rails: its foot is on the line's centre at its own distance.
        foreach (var part in vehicle.Parts)
        {
            // A part's offset counts backwards from the lead, so with the lead at 110 an offset of
            // 15 means 95 along the line. The part's height is taken off first, because its
            // transform sits that far above the rails.
            var pose = Built.Context.Geometry.Main.PoseAt(lead - part.Offset);
            var foot = part.Transform.Position - new Vector3(0, part.Height, 0);
            Assert.True(Vector3.Distance(pose.Position, foot) < 0.05f, $"{part.SceneObject.Name} at {foot}, not {pose.Position}");
        }
        Assert.Equal(0f, vehicle.Speed);
    }

    [Theory]
    [InlineData("CamTrigger")]
    [InlineData("BrakeTrigger")]
    [InlineData("StationTrigger")]
    [InlineData("TurnTrigger")]
    [InlineData("HornSignal")]
    [InlineData("BT_Station")]
    public void The_tutorial_and_horn_triggers_are_volumes_on_the_line(string name)
    {
        var trigger = World.Find(name);
        Assert.NotNull(trigger);
        var box = trigger.GetComponent<BoxCollider>();
        Assert.NotNull(box);
        Assert.True(box.IsTrigger);
        // The ground knows the track from points 4 units apart: on the line is within 2 of one.
        Assert.True(Built.Context.Terrain.TrackDistance(trigger.Transform.Position.X, trigger.Transform.Position.Z) <= 2.01f);
    }

    [Theory]
    [InlineData("65", 2)]
    [InlineData("80", 1)]
    [InlineData("SignalShow", 1)]
    [InlineData("EndStation", 1)]
    [InlineData("Station", 1)]
    public void Zones_and_stops_carry_the_tags_the_train_reacts_to(string tag, int count)
    {
        var tagged = World.FindAllWithTag(tag);
        Assert.Equal(count, tagged.Length);
        // The width check makes sure the volume spans the track, so a passing train cannot slip by
        // beside it.
        Assert.All(tagged, t => Assert.True(t.GetComponent<BoxCollider>() is { IsTrigger: true } box && box.Size.X >= 4f));
    }

    [Fact]
    public void A_zone_trigger_reaches_its_length_along_the_line_from_where_it_starts()
    {
        // Both lookups take the first of two 65 zones, so the scene has to hold them in the plan's
        // order for this comparison to be of the same zone.
        var zone = World.FindAllWithTag("65")[0];
        var plan = Built.Context.Plan.Events.OfType<Game.Content.Plans.Events.SpeedZoneEvent>().First(e => e.Limit == 65);
        Assert.Equal(plan.Length, zone.GetComponent<BoxCollider>()!.Size.Z);
        // A box is placed by its centre, so a zone from 200 with a length of 100 has its centre at
        // 250. Half the volume's height is subtracted because the box stands on the line.
        var middle = Built.Context.Geometry.Main.PoseAt(plan.At + plan.Length / 2).Position;
        Assert.True(Vector3.Distance(middle, zone.Transform.Position - new Vector3(0, TriggerVolumes.Height / 2, 0)) < 0.01f);
    }

    [Fact]
    public void The_main_camera_has_its_rig_and_ears_and_the_train_has_the_four_anchors()
    {
        var cam = World.Find("Main Camera");
        Assert.NotNull(cam);
        Assert.Equal(Camera.MainCameraTag, cam.Tag);
        Assert.NotNull(cam.GetComponent<Camera>());
        Assert.NotNull(cam.GetComponent<Orbit>());
        Assert.NotNull(cam.GetComponent<AudioListener>());
        foreach (string anchor in (string[])["CamPos", "DriverPos", "SidePos", "TopPos"])
            Assert.True(World.Find(anchor)?.Transform.IsChildOf(Built.Train.Body.Transform), anchor);
    }

    [Fact]
    public void The_intro_glide_ends_at_the_plans_intro_point()
    {
        var intro = World.Find("IntroCamera");
        Assert.NotNull(intro);
        // The first level's opening glides a camera of its own to a point of the scene.
        Assert.NotNull(intro.GetComponent<TrainGame.Game.Tutorial.StartTween>());
        // Without a parent the camera is not carried along by the train while it glides.
        Assert.Null(intro.Transform.Parent);
        // The end point is held twice, in the plan and in StartTween, so moving one without the
        // other fails here. A level with no glide end would throw at Value.
        var end = TrainGame.Game.Tutorial.StartTween.GlideEndFor("Level1")!.Value;
        Assert.True(Vector3.Distance(Built.Context.Plan.Start.IntroCamera!.Value, end) < 0.01f);
        Assert.NotNull(World.FindWithTag("stopper"));
    }

    [Fact]
    public void The_junction_points_lead_straight_on_until_the_driver_turns()
    {
        var (branch, straightOn) = Built.Context.Track.Points["J1"];
        // One of the two points is enabled at a time here; with both or neither the way through
        // the junction would not be settled.
        Assert.False(branch.Enabled);
        Assert.True(straightOn.Enabled);
        Assert.NotNull(World.Find("J1")?.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Scenery_and_the_line_are_static_and_share_few_materials()
    {
        var renderers = World.FindAll<MeshRenderer>();
        string[] staticRoots = ["Terrain", "Permanent Way", "Scenery", "Stations", "Structures"];
        // Animated things are left out because a static mesh is expected to stay where it was
        // built.
        var scenery = renderers.Where(r => staticRoots.Contains(Root(r.SceneObject).Name) && !IsMoving(r.SceneObject)).ToList();
        Assert.NotEmpty(scenery);
        Assert.All(scenery, r => Assert.True(r.IsStatic, r.SceneObject.Path));
        // This counts materials over all static renderers in the level, not just the roots listed
        // above. The lower bounds of 1 keep either count from passing when nothing was found.
        Assert.InRange(renderers.Where(r => r.IsStatic).Select(r => r.Material).Distinct().Count(), 1, 4);
        Assert.InRange(renderers.Count(r => !r.IsStatic), 1, 400);
    }

    [Fact]
    public void Rails_and_sleepers_are_left_out_far_away_but_the_ballast_bed_and_the_ground_are_not()
    {
        var renderers = World.FindAll<MeshRenderer>();
        var way = renderers.Where(r => Root(r.SceneObject).Name == "Permanent Way" && r.SceneObject.Name.StartsWith("Way_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(way);
        Assert.All(way, r => Assert.Equal(float.PositiveInfinity, r.CullDistance));
        var rails = renderers.Where(r => r.SceneObject.Path.Contains("/Rails", StringComparison.Ordinal)).ToList();
        // There must be one object named Rails for each stretch of ballast. The path filter is
        // wider than that name, so meshes below a Rails object must have the same cull distance.
        Assert.Equal(way.Count, rails.Count(r => r.SceneObject.Name == "Rails"));
        Assert.All(rails, r => Assert.Equal(TrackMeshes.DetailDistance, r.CullDistance));
        Assert.All(renderers.Where(r => Root(r.SceneObject).Name == "Terrain"), r => Assert.Equal(float.PositiveInfinity, r.CullDistance));
    }

    /// <summary>
    /// Climbs to the topmost parent; an object without a parent is its own root.
    /// </summary>
    static SceneObject Root(SceneObject o)
    {
        while (o.Transform.Parent is { } parent) o = parent.SceneObject;
        return o;
    }

    /// <summary>People and turning blades animate; they are drawn on their own.</summary>
    static bool IsMoving(SceneObject o)
    {
        // The walk starts at the object itself and goes up to the root, because the animator often
        // sits on a parent of the mesh, as on a figure whose limbs are separate children.
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Engine.Animation.Animator>() is not null || t.SceneObject.GetComponent<Engine.Animation.LegacyAnimation>() is not null) return true;
        return false;
    }
}
