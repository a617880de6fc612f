/*
 * Checks a station stop from arrival to departure. A station trigger laid over the standing train
 * must bring up the station camera and the door button. Pressing that button opens the doors and,
 * about two seconds later, gives the view back to the main camera and switches the station off.
 * The tests call the HUD's door methods directly instead of clicking the buttons.
 */
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class StationStopTests
{
    const float AtTrain = LevelScene.TrainStartZ - 10f;

    [Fact]
    public void Standing_in_a_station_shows_its_camera_and_door_button_and_the_doors_end_the_stop()
    {
        using var run = GameRun.StartIn("Level3");
        var train = run.Level.Train;
        var station = run.Level.Trigger("Platform", "Station", AtTrain);
        run.Frames(2);

        Assert.Same(station, train.station1);
        Assert.True(train.l4Camera_Station!.ActiveSelf);
        Assert.True(train.l4Door_Btn!.ActiveSelf);
        Assert.False(train.maincam!.ActiveSelf);

        run.Level.Hud.Doorbtn_next();
        Assert.True(run.Level.Hud.IsDoorOn);
        Assert.False(train.l4Door_Btn.ActiveSelf);
        run.Seconds(2.1f);

        Assert.True(train.maincam.ActiveSelf);
        Assert.False(train.l4Camera_Station.ActiveSelf);
        Assert.False(station.ActiveSelf);
    }

    [Fact]
    public void The_second_station_uses_its_own_camera_and_button()
    {
        using var run = GameRun.StartIn("Level3");
        var train = run.Level.Train;
        var station = run.Level.Trigger("Platform2", "Station2", AtTrain);
        run.Frames(2);
        // The second station is told apart by its tag, "Station2", which leads to a separate
        // button, camera and door flag.
        Assert.True(train.l4Door_Btn2!.ActiveSelf && train.l4Camera_Station2!.ActiveSelf);

        run.Level.Hud.Doorbtn_next2();
        run.Seconds(2.1f);

        Assert.True(run.Level.Hud.IsDoorOn2);
        Assert.False(station.ActiveSelf || train.l4Camera_Station2.ActiveSelf);
    }

    [Fact]
    public void A_train_still_rolling_through_a_station_does_not_stop_there()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Speed.Speed = 1.5f;
        // At 1.5 units per second the train covers 0.25 units in ten frames, so the 60-unit
        // trigger keeps it inside throughout and speed is what rules out the stop.
        run.Level.Trigger("Platform", "Station", AtTrain, length: 60f);

        run.Frames(10);

        Assert.Null(run.Level.Train.station1);
        Assert.False(run.Level.Train.l4Door_Btn!.ActiveSelf);
    }

    [Theory]
    [InlineData("Level9", true)]
    [InlineData("Level19", true)]
    [InlineData("Level5", false)]
    public void The_doors_of_some_levels_also_swing_the_station_gate(string scene, bool swings)
    {
        using var run = GameRun.StartIn(scene, l => l.Hud.Gate = l.World.Create("Gate"));

        run.Level.Hud.Doorbtn_next();
        run.Seconds(3.1f);

        float z = run.Level.Hud.Gate!.Transform.EulerAngles.Z;
        // Euler angles are compared as read: 275 degrees is the same orientation as a turn of -85.
        Assert.Equal(swings ? 275f : 0f, z, 0.01f);
    }
}
