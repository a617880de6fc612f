using TrainGame.Engine.Diagnostics;
using TrainGame.Game.State;

namespace TrainGame.Bench.ContactSheet;

/// <summary>Each menu scene and the sandbox, from a fresh profile, a few seconds after it opened
/// (the main menu's privacy notice is what a new player sees first).</summary>
static class MenuShots
{
    const float Settle = 3f;

    static readonly string[] Scenes = [SceneNames.Menu, SceneNames.Upgrade, SceneNames.LevelSelection, SceneNames.Sandbox];

    public static IReadOnlyList<Shot> Take(Photographer photographer, Log log)
    {
        var shots = new List<Shot>();
        foreach (var scene in Scenes)
        {
            using var sheetWorld = new SheetWorld(scene, log);
            sheetWorld.Run(Settle);
            shots.Add(photographer.Take(sheetWorld.World, scene));
        }
        return shots;
    }
}
