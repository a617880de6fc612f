/*
 * Follows crashes from the moment of contact to the fail screen, using a CollisionScene that
 * records hits, sounds, blasts and blood. Tractor, barrier and elephant crashes show their effects
 * at once and fail the level two seconds later, leaving the shield whole. An animal struck through
 * its trigger takes the other path: it costs shield and is removed, and the level goes on.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Game.Tests.Collisions.Fixtures;

namespace TrainGame.Game.Tests.Collisions;

public class CrashFailureTests
{
    [Theory]
    [InlineData("tractor", "ACCIDENT !!")]
    [InlineData("OverSpeed", "Slow Down On Turns")]
    public void A_crash_buzzes_blasts_and_sounds_at_once_and_fails_the_level_two_seconds_later(string tag, string reason)
    {
        using var scene = new CollisionScene();
        // The tractor is a moving body and the barrier a fixed one, yet both must lead to the same
        // course of events.
        if (tag == "tractor") scene.MovingBlock("Tractor", tag, 60);
        else scene.Block("Barrier", tag, 60);
        scene.Drive(lead: 40, kmh: 40);

        scene.FramesUntil(() => scene.Hits.Entries.Count > 0);
        Assert.Equal(1, scene.Vibration.Count);
        Assert.Equal(1, scene.CrashSounds);
        Assert.Single(scene.Blasts);
        // 1.9 and then 0.2 seconds bracket the two-second delay.
        scene.Seconds(1.9f);
        Assert.False(scene.FailShown);
        scene.Seconds(0.2f);

        Assert.True(scene.FailShown);
        Assert.Equal(reason, scene.Reason);
        // The HUD stays on after these crashes, unlike after the elephant's, which hides it.
        Assert.True(scene.Hud.GameUI!.ActiveSelf);
        Assert.Equal(1f, scene.Train.Shield);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_struck_tractor_stops_its_shuttle_and_the_crane_when_there_is_one_and_is_thrown(bool withCrane)
    {
        using var scene = new CollisionScene();
        var crane = withCrane ? scene.AddCrane() : null;
        var tractor = scene.MovingBlock("Tractor", "tractor", 60);
        var shuttle = tractor.SceneObject.AddComponent<TrainGame.Game.Traffic.FrontBackMove>();
        scene.Drive(lead: 40, kmh: 40);

        scene.FramesUntil(() => scene.Hits.Entries.Count > 0);
        if (crane is not null) Assert.False(crane.Enabled);
        Assert.False(shuttle.Enabled);
        scene.Seconds(1f);

        // While kinematic, a body is not moved by forces, so this has to be off for the tractor to
        // be thrown.
        Assert.False(tractor.IsKinematic);
        var at = tractor.Transform.Position;
        // Thrown clear means more than 3 units beyond the train's nose or more than 3 to the side;
        // either will do.
        Assert.True(at.Z > scene.Train.Transform.Position.Z + CollisionScene.BodyHalfLength + 3f || MathF.Abs(at.X) > 3f,
            $"the tractor at {at} rides on the train's nose");
        // Matters most without a crane: stopping one that does not exist must log no error.
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_struck_elephant_dies_where_it_stood_and_the_level_fails_with_stay_alert()
    {
        using var scene = new CollisionScene();
        var elephant = scene.Animal("Ele", 60);
        // Turned by one radian so that the blood's rotation is compared with something other than
        // the default.
        elephant.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);
        scene.Drive(lead: 40, kmh: 40);

        scene.FramesUntil(() => scene.Hits.Entries.Count > 0);
        scene.Seconds(1f);

        Assert.Single(scene.Hits.Entries); // its collider is off, the train runs through
        Assert.True(elephant.GetComponent<Animator>()!.GetBool("Death"));
        Assert.False(elephant.GetComponent<Collider>()!.Enabled);
        var blood = Assert.Single(scene.BloodSplashes);
        // The blood appears 2 units above the elephant's position and takes over its rotation.
        Assert.Equal(elephant.Transform.Position + new Vector3(0, 2, 0), blood.Transform.Position);
        Assert.Equal(elephant.Transform.Rotation, blood.Transform.Rotation);
        Assert.False(scene.FailShown);
        // Together with the second already run this makes 2.1, just past the delay.
        scene.Seconds(1.1f);

        Assert.True(scene.FailShown);
        Assert.Equal("STAY ALERT !!", scene.Reason);
        Assert.False(scene.Hud.GameUI!.ActiveSelf);
        Assert.Equal(1f, scene.Train.Shield);
    }

    [Fact]
    public void An_animal_struck_through_its_trigger_plays_death_costs_a_quarter_and_is_removed_after_three_seconds()
    {
        using var scene = new CollisionScene();
        var animal = scene.Animal("Blood", 60, trigger: true);
        scene.Frames(1);

        // Called directly instead of driving into the animal, so the outcome does not depend on
        // speed or timing.
        scene.Train.AnimalStruck(animal.GetComponent<Collider>()!);
        scene.Frames(1);

        Assert.True(animal.GetComponent<LegacyAnimation>()!.IsPlaying("Death"));
        // The full shield of 1 loses 0.25. The text shows ten times what remains, 7.5, and not the
        // loss.
        Assert.Equal(0.75f, scene.Train.Shield);
        Assert.Equal("Damage : 7.5", scene.DamageText.Value);
        Assert.Equal(animal.Transform.Position + new Vector3(0, 2, 0), Assert.Single(scene.BloodSplashes).Transform.Position);
        var blast = Assert.Single(scene.Blasts);
        // The blast is a child of the train and so travels with it, while the blood is placed at
        // the animal.
        Assert.Same(scene.Train.Transform, blast.Transform.Parent);
        // 2.9 and then 0.2 seconds bracket the three seconds for which the body stays in the
        // world.
        scene.Seconds(2.9f);
        Assert.False(animal.IsDestroyed);
        scene.Seconds(0.2f);

        Assert.True(animal.IsDestroyed);
        Assert.False(scene.FailShown);
    }
}
