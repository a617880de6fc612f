using TrainGame.Engine.Tweening;

using TrainGame.Game.State;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>Angle about z that a station gate swings to, in degrees, and over how long.</summary>
    const float GateOpenDegrees = -85f, GateSeconds = 3f;

    /// <summary>Levels whose first station has a gate that opens with the doors.</summary>
    static readonly string[] FirstGateLevels = ["Level13", "Level14", "Level7", "Level8", "Level9"];

    /// <summary>The door button of the first station stop.</summary>
    public void Doorbtn_next()
    {
        IsDoorOn = true;
        Invoke(nameof(DoorL4station), 2f);
        TrainManager.instance?.l4Door_Btn?.SetActive(false);
        string scene = ActiveSceneName;
        if (Array.Exists(FirstGateLevels, level => SceneNames.NameHas(scene, level)) && Gate is not null) Tweens.Rotate(Gate, Axes.Z, GateOpenDegrees, GateSeconds);
    }

    /// <summary>The door button of the second station stop.</summary>
    public void Doorbtn_next2()
    {
        IsDoorOn2 = true;
        Invoke(nameof(DoorL4station2), 2f);
        TrainManager.instance?.l4Door_Btn2?.SetActive(false);
        string scene = ActiveSceneName;
        if ((SceneNames.NameHas(scene, "Level9") || SceneNames.NameHas(scene, "Level10")) && Gate2 is not null) Tweens.Rotate(Gate2, Axes.Z, GateOpenDegrees, GateSeconds);
    }

    /// <summary>Back to the main camera; the station's trigger goes so the stop cannot repeat.</summary>
    public void DoorL4station()
    {
        if (TrainManager.instance is not { } train) return;
        StartTween.instance?.Player_MainCamera?.SetActive(true);
        train.maincam?.SetActive(true);
        train.l4Camera_Station?.SetActive(false);
        train.station1?.SetActive(false);
    }

    public void DoorL4station2()
    {
        if (TrainManager.instance is not { } train) return;
        StartTween.instance?.Player_MainCamera?.SetActive(true);
        train.maincam?.SetActive(true);
        train.l4Camera_Station2?.SetActive(false);
        train.station2?.SetActive(false);
    }
}
