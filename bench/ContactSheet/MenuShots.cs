using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.State;

namespace TrainGame.Bench.ContactSheet;

/// <summary>Each menu scene and the sandbox, from a fresh profile, a few seconds after it opened
/// (the main menu's privacy notice is what a new player sees first), then the garage showing each
/// of the nine locomotives in turn.</summary>
static class MenuShots
{
    const float Settle = 3f;

    static readonly string[] Scenes = [SceneNames.Menu, SceneNames.LevelSelection, SceneNames.Sandbox];

    public static IReadOnlyList<Shot> Garage(Photographer photographer, Log log)
    {
        var shots = new List<Shot>();
        using var sheetWorld = new SheetWorld(SceneNames.Upgrade, log);
        sheetWorld.Run(Settle);
        for (int i = 0; i < Locomotives.Count; i++)
        {
            shots.Add(photographer.Take(sheetWorld.World, $"Garage: {Locomotives.Get(i).Title}"));
            if (i == Locomotives.Count - 1) break;
            UiTestDriver.Click(sheetWorld.World, "NEXT_BTN");
            sheetWorld.Run(1.5f);
        }
        return shots;
    }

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
