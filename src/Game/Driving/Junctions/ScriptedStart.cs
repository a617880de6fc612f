using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// Sets a scripted train or vehicle going: its object is activated (a builder may keep it hidden
/// until its moment) and the component that moves it is enabled. The mover is a plain component
/// reference because the scripted train's mover is handed over by the level builder.
/// </summary>
internal static class ScriptedStart
{
    public static void Start(SceneObject? target, Component? mover)
    {
        target?.SetActive(true);
        mover?.Enabled = true;
    }
}
