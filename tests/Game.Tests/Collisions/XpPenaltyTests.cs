/*
 * Checks what each kind of strike costs in experience, what the pop-up then says, and when
 * penalties stop applying. Meet sets up the strike for a named kind, and the tests compare the
 * stored preference with the profile's own value after a further frame, so both copies must agree.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Tests.Collisions.Fixtures;

namespace TrainGame.Game.Tests.Collisions;

public class XpPenaltyTests
{
    /// <summary>What the train meets, by kind: a solid elephant or animal, a road car, a rock, or
    /// an animal struck through its trigger volume.</summary>
    static void Meet(CollisionScene scene, string kind)
    {
        // A solid thing is driven into at 40 km/h until the first hit is logged. The trigger case
        // instead passes the collider straight to AnimalStruck and returns, because the wait below
        // needs a logged collision.
        switch (kind)
        {
            case "Ele" or "Blood": scene.Animal(kind, 60); break;
            // The car goes in untagged, so its name and kinematic body are what set it apart from
            // a plain block.
            case "Mobile_Car_A": scene.MovingBlock("Mobile_Car_A", "Untagged", 60); break;
            case "Obstacle": scene.Rock(60); break;
            case "Blood trigger":
                scene.Frames(1);
                scene.Train.AnimalStruck(scene.Animal("Blood", 60, trigger: true).GetComponent<Engine.Physics.Collider>()!);
                return;
        }
        scene.Drive(lead: 40, kmh: 40);
        scene.FramesUntil(() => scene.Hits.Entries.Count > 0);
    }

    /// <summary>
    /// The text is checked apart from the amount: a loss of 0.2 goes with 30Xp or 20Xp, and a loss
    /// of 0.1 with 20Xp or 10Xp.
    /// </summary>
    [Theory]
    [InlineData("Ele", 0.2f, "- 30Xp")]
    [InlineData("Blood", 0.2f, "- 30Xp")]
    [InlineData("Blood trigger", 0.2f, "- 20Xp")]
    [InlineData("Mobile_Car_A", 0.1f, "- 20Xp")]
    [InlineData("Obstacle", 0.1f, "- 10Xp")]
    public void Each_strike_takes_its_experience_and_shows_its_own_red_pop_up(string kind, float lost, string shown)
    {
        using var scene = new CollisionScene(xp: 0.5f);

        Meet(scene, kind);
        scene.Frames(1);

        Assert.Equal(0.5f - lost, scene.StoredXp, 0.0001f);
        Assert.Equal(0.5f - lost, scene.Profile.GmXp, 0.0001f);
        Assert.True(scene.Hud.Xp_text!.ActiveSelf);
        Assert.Equal(shown, scene.XpText.Value);
        Assert.Equal(Color.Red, scene.XpText.Color);
        Assert.Equal(1, scene.Vibration.Count);
        scene.Seconds(3f);
        Assert.Equal(330f, scene.Hud.Xp_text.Transform.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// From 0.05 the first penalty applies in full and leaves -0.05; the second finds a value not
    /// above zero and changes nothing. From 0 neither applies.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.2f, 0.1f)]
    [InlineData(0.05f, -0.05f, -0.05f)] // it may end below zero, and then penalties stop
    [InlineData(0f, 0f, 0f)]
    public void Penalties_apply_only_while_experience_is_above_zero(float start, float afterOne, float afterTwo)
    {
        using var scene = new CollisionScene(xp: start);
        scene.Frames(1);

        scene.Train.XpPenalty(0.1f);
        // No frame runs between the penalty and this check, so the stored value has to change
        // within the call itself.
        Assert.Equal(afterOne, scene.StoredXp, 0.0001f);
        scene.Frames(1);
        scene.Train.XpPenalty(0.1f);
        scene.Frames(1);

        Assert.Equal(afterTwo, scene.StoredXp, 0.0001f);
        Assert.Equal(afterTwo, scene.Profile.GmXp, 0.0001f);
    }

    [Fact]
    public void A_struck_road_car_is_thrown_and_costs_once_however_it_bumps_along()
    {
        using var scene = new CollisionScene(xp: 0.5f);
        var car = scene.MovingBlock("Mobile_Car_A", "Untagged", 60);
        scene.Drive(lead: 40, kmh: 40);

        scene.FramesUntil(() => scene.Hits.Entries.Count > 0);
        // Two more seconds at 20 units a second give the train 40 units in which to meet the car
        // again; a second charge would leave 0.3, not 0.4.
        scene.Seconds(2f);

        Assert.False(car.IsKinematic);
        Assert.True(car.Transform.Position.Z > scene.Train.Transform.Position.Z + CollisionScene.BodyHalfLength + 3f
            || MathF.Abs(car.Transform.Position.X) > 3f, $"the car at {car.Transform.Position} was not thrown");
        Assert.Equal(0.4f, scene.StoredXp, 0.0001f);
        Assert.False(scene.FailShown);
        Assert.NotEqual(Vector3.Zero, car.Velocity);
    }
}
