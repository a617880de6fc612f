using System.Numerics;
using TrainGame.Engine.Scenes;

using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

public sealed partial class TrainManager
{
    // Which of the per-level scripts this scene runs, read once from its name at start.
    bool animalRunsNearTrain, elephantsWalk, sensorStartsCar;

    void ReadLevelScript()
    {
        string scene = ActiveSceneName;
        bool level8or16 = scene is "Level8" or "Level16";
        animalRunsNearTrain = SceneNames.NameHas(scene, "Level9") || scene == "Level8" || SceneNames.NameHas(scene, "Level7a");
        elephantsWalk = level8or16;
        sensorStartsCar = level8or16;
    }

    /// <summary>Animals and vehicles that react to how close the train comes.</summary>
    void RunLevelScript()
    {
        var at = Transform.Position;
        if (animalRunsNearTrain && Anim is { } runner)
        {
            float d = Vector3.Distance(at, runner.Transform.Position);
            // The animal keeps being told to run every frame the train is close.
            if ((speed >= 80 && d < 26f) || (speed < 80 && d < 24f))
            {
                runner.SetBool("ISRunning", true);
                runner.SetBool("IsIDLE", false);
                StartMoving(runner.SceneObject);
            }
        }
        if (elephantsWalk && Anim is { } elephant && !onlyonce && Vector3.Distance(at, elephant.Transform.Position) < 70f)
        {
            elephant.SetBool("Walk", true);
            elephant.SetBool("Idle", false);
            StartMoving(elephant.SceneObject);
            Invoke(nameof(StopEle), 8f);
            onlyonce = true;
        }
        if (sensorStartsCar && Sensor is { IsDestroyed: false } sensor && Vector3.Distance(sensor.Transform.Position, at) <= 25f)
            StartMoving(Car2);
    }

    void StopEle()
    {
        Anim?.SetBool("Walk", false);
        Anim?.SetBool("Idle", true);
    }

    /// <summary>The first crowd startled by the horn goes back to rest.</summary>
    public void Stop() => TrainController.SetBools(("ISRunning", false), ("IsIDLE", true), Anim, Anim2, Anim5);

    /// <summary>The second crowd startled by the horn goes back to rest.</summary>
    public void Stop2() => TrainController.SetBools(("ISRunning", false), ("IsIDLE", true), Anim3, Anim4, Anim6);
}
