/*
 * Puts an inactive train with a disabled recording mover and one trigger into a bare scene, then
 * sends two named probes into that trigger. The three components under test must react alike,
 * though their fields for the train and its mover carry different names, so the scene is built by
 * a switch on the component's name and checked by one shared set of assertions.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Junctions;

public class ScriptedTrainTests
{
    [Theory]
    [InlineData(nameof(TurnManager))]
    [InlineData(nameof(TrainWillMove))]
    [InlineData(nameof(Trainmoment_L5))]
    public void The_locomotive_entering_shows_the_scripted_train_and_starts_its_mover(string component)
    {
        var scene = new LineScene();
        SceneObject train = null!;
        RecordingMover mover = null!;
        scene.Build(() =>
        {
            train = scene.Object("ScriptedTrain", new Vector3(20, 0, 0));
            train.SetActive(false);
            // Train and mover both start switched off, so a visible train and a start count of 1
            // can only come from the trigger.
            mover = train.AddComponent<RecordingMover>();
            mover.Enabled = false;
            var at = new Vector3(0, 0, 60);
            switch (component)
            {
                case nameof(TurnManager):
                    var zone = scene.Trigger<TurnManager>("TurnZone", at);
                    (zone.MovingTrain, zone.MovingTrainMover) = (train, mover);
                    break;
                case nameof(TrainWillMove):
                    var willMove = scene.Trigger<TrainWillMove>("TrainWillMove", at);
                    (willMove.Train, willMove.TrainMover) = (train, mover);
                    break;
                default:
                    var moment = scene.Trigger<Trainmoment_L5>("Trainmoment_L5", at);
                    (moment.Train, moment.TrainMover) = (train, mover);
                    break;
            }
        });

        // "Bogi" goes first, at the trigger's own position: a component that reacted to whatever
        // entered would already fail here.
        OneShotTriggerTests.ProbeEnters(scene, "Bogi", new Vector3(0, 0, 60));
        Assert.False(train.ActiveSelf);
        Assert.Equal(0, mover.Starts);

        OneShotTriggerTests.ProbeEnters(scene, "Engine", new Vector3(0, 0, 60));
        Assert.True(train.ActiveSelf);
        Assert.Equal(1, mover.Starts);
    }
}
