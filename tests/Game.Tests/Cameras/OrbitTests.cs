/*
 * Runs whole levels through GameRun and checks the Orbit camera rig: when it finds its anchors on
 * the train, which one it follows for each HUD camCount, and how it glides there. The rig picks up
 * anchors only after two seconds, so tests run past that moment before they judge the view.
 * Settled positions are compared with a formula, and damping with the movement of a single frame.
 */
using System.Numerics;
using TrainGame.Game.Cameras;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Cameras;

public class OrbitTests
{
    static Vector3 Anchor(GameRun run, string name) => run.World.Find(name)!.Transform.Position;

    static Vector3 CameraPosition(GameRun run) => run.Level.Rig.Transform.Position;

    /// <summary>
    /// Level15 and Level1 begin on CamPos with FirstL1 read as 1, while Level5 begins on SidePos
    /// and reads 0.
    /// </summary>
    [Theory]
    [InlineData("Level15", "CamPos", 1)]
    [InlineData("Level1", "CamPos", 1)]
    [InlineData("Level5", "SidePos", 0)]
    public void Anchors_are_found_two_seconds_in_and_the_first_levels_start_behind_the_train(string scene, string first, int firstL1)
    {
        using var run = GameRun.StartIn(scene);
        var rig = run.Level.Rig;
        Assert.Equal((3.5f, 10f, 2f, 3f), (rig.height, rig.distance, rig.damp_height, rig.damp_rotation));
        run.Level.Hud.camCount = 5; // outside the cycle: the rig keeps the anchor it was given

        // 1.9 and then 0.2 seconds bracket the two-second mark: nothing is found before it, and
        // the anchors are set just after.
        run.Seconds(1.9f);
        Assert.Null(rig.startPos);
        run.Seconds(0.2f);

        Assert.Equal(run.World.Find("CamPos")!.Transform, rig.startPos);
        Assert.Equal(run.World.Find("TopPos")!.Transform, rig.topPos);
        Assert.Equal(run.World.Find(first)!.Transform, rig.player);
        Assert.Equal(firstL1, run.Prefs.GetInt("FirstL1"));
    }

    [Theory]
    [InlineData(0, "CamPos", 0f)]
    [InlineData(1, "DriverPos", 0f)]
    [InlineData(2, "SidePos", 15f)]
    [InlineData(3, "TopPos", 0f)]
    public void Each_view_settles_behind_its_anchor_and_the_side_view_trails_its_yaw_by_fifteen_degrees(int view, string anchor, float yawOffset)
    {
        using var run = GameRun.StartIn("Level5");
        run.Level.Hud.camCount = view;

        // Long enough for the two-second search and for the damping to die away to within the 0.05
        // tolerance below.
        run.Seconds(8f);

        // Takes the anchor's own yaw as 0. For the side view the angle is -15°, which puts the
        // camera about 2.59 units to +X and 9.66 back; with no offset it is 0 and 10.
        float yaw = -yawOffset * MathF.PI / 180f;
        var expected = Anchor(run, anchor) + new Vector3(-10f * MathF.Sin(yaw), 3.5f, -10f * MathF.Cos(yaw));
        Assert.Equal(run.World.Find(anchor)!.Transform, run.Level.Rig.player);
        Assert.Equal(yawOffset, run.Level.Rig.rot_offset.Y);
        Assert.True(Vector3.Distance(expected, CameraPosition(run)) < 0.05f, $"camera at {CameraPosition(run)}, expected {expected}");
        var toAnchor = Vector3.Normalize(Anchor(run, anchor) - CameraPosition(run));
        // A dot product above 0.9999 means the camera looks at the anchor to within about 0.8°.
        Assert.True(Vector3.Dot(toAnchor, run.Level.Rig.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void A_view_index_outside_the_cycle_keeps_the_anchor_and_offset_of_the_previous_frame()
    {
        using var run = GameRun.StartIn("Level5");
        run.Level.Hud.camCount = 2;
        // View 2 must have taken effect first, or there would be no anchor and offset to keep.
        run.Seconds(2.1f);

        run.Level.Hud.camCount = 4;
        run.Frames(5);

        Assert.Equal(run.World.Find("SidePos")!.Transform, run.Level.Rig.player);
        Assert.Equal(15f, run.Level.Rig.rot_offset.Y);
    }

    [Fact]
    public void A_self_running_train_is_watched_from_the_start_anchor_with_its_offset_kept()
    {
        // isDummyAI overrides the HUD's choice: camCount 3 would select TopPos, yet the rig stays
        // on CamPos. The odd value 7 shows that the offset is not rewritten either.
        using var run = GameRun.StartIn("Level5", l => l.Train.isDummyAI = true);
        run.Level.Hud.camCount = 3;
        run.Level.Rig.rot_offset = new Vector3(0, 7, 0);

        run.Seconds(2.1f);

        Assert.Equal(run.World.Find("CamPos")!.Transform, run.Level.Rig.player);
        Assert.Equal(7f, run.Level.Rig.rot_offset.Y);
    }

    [Fact]
    public void Height_and_yaw_are_damped_so_a_view_change_glides()
    {
        using var run = GameRun.StartIn("Level5");
        // Lets the rig find its anchor and settle, so that the climb measured next comes from the
        // view change.
        run.Seconds(4f);
        var before = CameraPosition(run);

        run.Level.Hud.camCount = 3;
        run.Frames(1);

        float climbed = CameraPosition(run).Y - before.Y;
        Assert.InRange(climbed, 0.1f, 1f); // one frame of 2/s damping towards 10 units higher
    }

    [Fact]
    public void A_menu_rig_never_looks_for_anchors()
    {
        using var run = GameRun.StartIn("Level5", l => l.Rig.menu = true);

        // Goes past the two seconds at which a rig in play has its anchors, so a null here is not
        // just an early look.
        run.Seconds(2.5f);

        Assert.Null(run.Level.Rig.startPos);
        Assert.Same(run.Level.Rig, Orbit.instance);
    }
}
