using TrainGame.Game.Content.Hud;
using TrainGame.Game.LevelEnd;

namespace TrainGame.Game.Content.Levels.Extras;

/// <summary>
/// What the level's extras need once the whole scene stands: the line's HUD pieces hung on the
/// driving HUD, the scenery swaps wired to the scenery groups, the frame-rate readout, and in the
/// first level the watcher that notes its completion pop-up.
/// </summary>
public static class LevelExtras
{
    public static void Fit(LevelContext c, BuiltHud hud)
    {
        LinePrompts.MoveUnder(c.World, hud.GameUI);
        ScenerySwapBuilder.Wire(c);
        FrameRateReadout.Build(hud.Canvas);
        if (c.Plan.Number == 1) c.World.Create(nameof(isLevelDone)).AddComponent<isLevelDone>();
    }
}
