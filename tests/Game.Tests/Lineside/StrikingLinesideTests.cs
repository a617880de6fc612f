/*
 * Puts an animal or a car 30 units in front of a moving train and checks what the collision costs
 * in health and experience and whether the level goes on. Each test drives 40 units first, so the
 * train is under way and the game's HUD is showing, and then waits for the value that the strike
 * is expected to lower. The pop-up text and the stored experience are checked separately. The
 * closing check on LF_PopUp tells a strike that ends the level from one that does not.
 */
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Tests.Lineside;

/// <summary>What the built animals and cars cost when the train really runs into them.</summary>
public class StrikingLinesideTests
{
    [Fact]
    public void A_sheep_of_a_herd_met_on_the_line_costs_a_quarter_of_the_health_and_20Xp_and_dies()
    {
        using var drive = new LinesideDrive(2);
        drive.DriveOff(40f);
        var sheep = drive.Train.SheepGroup!.Transform.GetChild(0).SceneObject;
        drive.PutAhead(sheep, 30f);

        Assert.True(drive.RunUntil(() => drive.Train.Shield < 1f, 10f), "the train never met the sheep");
        Assert.Equal(0.75f, drive.Train.Shield, 3);
        // Experience falls from 0.5 to 0.3, compared to three decimals because it is float
        // arithmetic.
        Assert.Equal(LinesideDrive.StartXp - 0.2f, drive.Xp, 3);
        Assert.Equal("- 20Xp", drive.XpPopUp);
        // Leaves time for the death to play out before the sheep must be gone and the level still
        // running.
        drive.Run(3.5f);
        Assert.True(sheep.IsDestroyed);
        Assert.False(drive.Hud.LF_PopUp!.ActiveInHierarchy);
    }

    [Fact]
    public void A_lone_animal_standing_on_the_line_ends_the_level_when_struck()
    {
        using var drive = new LinesideDrive(9);
        drive.DriveOff(40f);
        var dog = drive.World.Find("StrayDog")!;
        // Kept from running off, as the level's script would send it when the train comes near.
        dog.GetComponent<WaypointMover>()!.pathContainer = null;
        drive.PutAhead(dog, 30f);

        Assert.True(drive.RunUntil(() => drive.Xp < LinesideDrive.StartXp, 10f), "the train never met the dog");
        Assert.Equal("- 30Xp", drive.XpPopUp);
        Assert.Equal(LinesideDrive.StartXp - 0.2f, drive.Xp, 3);
        Assert.True(dog.GetComponent<Animator>()!.GetBool("Death"));
        // The panel may come after the strike, so up to 3 s are allowed.
        Assert.True(drive.RunUntil(() => drive.Hud.LF_PopUp!.ActiveInHierarchy, 3f));
        Assert.Equal("STAY ALERT !!", drive.Hud.Whyfailed!.Value);
    }

    [Fact]
    public void A_crossing_car_struck_on_the_line_costs_20Xp_and_no_health_and_is_thrown()
    {
        using var drive = new LinesideDrive(2);
        drive.DriveOff(40f);
        var car = drive.World.Find("Mobile_Car_A2")!;
        drive.PutAhead(car, 30f);

        Assert.True(drive.RunUntil(() => drive.Xp < LinesideDrive.StartXp, 10f), "the train never met the car");
        Assert.Equal("- 20Xp", drive.XpPopUp);
        Assert.Equal(LinesideDrive.StartXp - 0.1f, drive.Xp, 3);
        Assert.Equal(1f, drive.Train.Shield);
        // The car is built kinematic; the strike must release it to the physics for it to be
        // thrown.
        Assert.False(car.GetComponent<RigidBody>()!.IsKinematic);
        drive.Run(3f);
        Assert.False(drive.Hud.LF_PopUp!.ActiveInHierarchy);
    }
}
