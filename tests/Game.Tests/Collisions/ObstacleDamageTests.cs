/*
 * Runs a small rail scene frame by frame to pin down what striking rocks and taking repair kits do
 * to the train's shield, damage text, blast effect and fail pop-up. The driving tests place rocks,
 * call Drive, then step until HitLog holds the wanted number of entries. Drive must come before
 * the stepping, because it puts the train on the line and sets the held speed. Each test owns its
 * scene, and disposing it resets the game's statics for the next one.
 */
using System.Numerics;
using TrainGame.Game.Tests.Collisions.Fixtures;

namespace TrainGame.Game.Tests.Collisions;

public class ObstacleDamageTests
{
    const string ManyCollisions = " MANY COLLISIONS.TRAIN IS DAMAGED !!";

    /// <summary>
    /// The count runs over the scene's whole life, so asking for 5 after an earlier call for 1
    /// waits for four more. At 40 km/h the train covers 0.4 units a frame, so the limit allows
    /// about 800 units before FramesUntil fails the test.
    /// </summary>
    static void StrikeAll(CollisionScene scene, int strikes) =>
        scene.FramesUntil(() => scene.Hits.Entries.Count >= strikes, limit: 2000);

    [Fact]
    public void Four_strikes_below_60_count_down_the_bar_and_the_fourth_destroys_the_train()
    {
        using var scene = new CollisionScene(xp: 0.5f);
        // Rocks lie at 60, 110, 160 and 210. The nose starts at 40 + 5 = 45 and needs 125 frames
        // from one rock to the next, so the strikes come one at a time.
        for (int i = 0; i < 4; i++) scene.Rock(60 + 50 * i, "Rock" + i);
        scene.Drive(lead: 40, kmh: 40);

        StrikeAll(scene, 4);
        scene.Frames(25);

        // HitLog takes its entry inside the collision callback, so each row is the state right
        // after that strike, not the state at the end.
        Assert.Equal(
            [("Rock0", 0.75f, "Damage : 7.5", false), ("Rock1", 0.5f, "Damage : 5", false),
             ("Rock2", 0.25f, "Damage : 2.5", false), ("Rock3", 0f, "Damage : 0", true)],
            scene.Hits.Entries);
        Assert.Equal(ManyCollisions, scene.Reason);
        Assert.True(scene.Train.isHit); // the end station will not complete the level now
        Assert.True(scene.Profile.isGameOver);
        // Four penalties of 0.1 bring 0.5 down to 0.1.
        Assert.Equal(0.1f, scene.StoredXp, 0.0001f);
        Assert.Equal(4, scene.Vibration.Count);
        Assert.Equal(0, scene.CrashSounds);
        Assert.Empty(scene.Errors);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void An_obstacle_at_60_or_more_fails_at_once_and_still_costs_a_quarter(int kmh, bool fails)
    {
        using var scene = new CollisionScene();
        scene.Rock(60);
        scene.Drive(lead: 40, kmh: kmh);

        StrikeAll(scene, 1);

        Assert.Equal(fails, scene.FailShown);
        Assert.Equal(fails ? "TOO HIGH SPEED COLLSION !!" : "", scene.Reason);
        // The shield goes from 1 to 0.75 on both sides of the limit, so the speed failure comes on
        // top of the damage.
        Assert.Equal(0.75f, scene.Train.Shield);
        Assert.Equal("Damage : 7.5", scene.DamageText.Value);
        Assert.False(scene.Train.isHit);
    }

    [Fact]
    public void A_struck_rock_is_thrown_clear_and_counts_once()
    {
        using var scene = new CollisionScene();
        var rock = scene.Rock(60);
        scene.Drive(lead: 40, kmh: 30);

        StrikeAll(scene, 1);
        scene.Seconds(3f);

        Assert.Equal(0.75f, scene.Train.Shield);
        var nose = scene.Train.Transform.Position.Z + CollisionScene.BodyHalfLength;
        var thrown = rock.Transform.Position;
        // The train is still driven at 15 units a second, so a rock merely pushed along would stay
        // close to the nose; flying ahead or off to the side both count as clear.
        Assert.True(thrown.Z > nose + 5f || MathF.Abs(thrown.X) > 3f, $"the rock at {thrown} still rides on the nose at {nose}");
        Assert.False(scene.FailShown); // nor did the carriage meet it
    }

    [Fact]
    public void The_blast_rides_with_the_train_from_the_contact_point_and_is_gone_after_its_lifetime()
    {
        using var scene = new CollisionScene();
        scene.Rock(60);
        scene.Drive(lead: 40, kmh: 40);

        StrikeAll(scene, 1);
        var blast = Assert.Single(scene.Blasts);
        Assert.Same(scene.Train.Transform, blast.Transform.Parent);
        Assert.True(blast.ActiveSelf);
        var offset = blast.Transform.Position - scene.Train.Transform.Position;
        Assert.InRange(offset.Z, CollisionScene.BodyHalfLength - 1.5f, CollisionScene.BodyHalfLength + 1.5f);
        scene.Frames(5);
        Assert.True(blast.GetComponent<Engine.Rendering.ParticleSystem>()!.ParticleCount > 0);

        // The train moves about 42 units in the 2.1 s since the hit, so an unchanged offset shows
        // the blast is carried along. Its lifetime has to end between that moment and 5.2 s.
        scene.Seconds(2f);
        Assert.True(Vector3.Distance(offset, blast.Transform.Position - scene.Train.Transform.Position) < 0.01f, "the blast stayed behind");
        scene.Seconds(3.1f);
        Assert.Empty(scene.Blasts);
        Assert.True(scene.World.Find("Blast") is null, "the template must stay inactive");
    }

    [Fact]
    public void A_repair_kit_at_full_health_raises_the_shield_past_one_while_the_bar_stays_full()
    {
        using var scene = new CollisionScene();
        var kit = scene.Block("RepairKit", "RepairKit", 80);
        kit.IsTrigger = true;

        // The kit is handed over directly, without driving to it. It adds 0.5 to the shield, while
        // the bar and its text stop at full.
        scene.Train.RepairKit(kit);
        scene.Frames(1);

        Assert.Equal(1.5f, scene.Train.Shield);
        Assert.Equal(1f, scene.DamageBar.FillAmount);
        Assert.Equal("Damage : 10", scene.DamageText.Value);
        Assert.True(kit.SceneObject.IsDestroyed);
    }

    [Fact]
    public void After_one_strike_and_one_kit_five_more_strikes_are_needed()
    {
        using var scene = new CollisionScene();
        for (int i = 0; i < 6; i++) scene.Rock(60 + 50 * i, "Rock" + i);
        // The kit stands far beyond the last rock at 310, so the train cannot reach it during the
        // test.
        var kit = scene.Block("RepairKit", "RepairKit", 1500);
        kit.IsTrigger = true;
        scene.Drive(lead: 40, kmh: 40);

        StrikeAll(scene, 1);
        scene.Train.RepairKit(kit);
        Assert.Equal(1.25f, scene.Train.Shield);
        Assert.Equal("Damage : 10", scene.DamageText.Value);
        // Four more strikes take the shield from 1.25 to 0.25, while the text starts from 10 and
        // loses 2.5 each time, reaching 0. The sixth strike uses up the last 0.25.
        StrikeAll(scene, 5);
        Assert.False(scene.FailShown);
        Assert.Equal("Damage : 0", scene.DamageText.Value); // the bar is empty, the shield is not
        StrikeAll(scene, 6);

        Assert.Equal(0f, scene.Train.Shield);
        Assert.True(scene.FailShown);
        Assert.Equal(ManyCollisions, scene.Reason);
    }
}
