using TrainGame.Engine.Storage;
using TrainGame.Game.Level;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving.Collisions;

/// <summary>
/// The opening of the level manager's fail ending (brake, record the failure, end the level once,
/// show the fail pop-up), for builds in which the level manager has no <c>OnLevelFail</c> of its
/// own. An instance method of that name wins over this extension, so the full ending (pay-out,
/// pop-up animations, sound) replaces it without a change to its callers; then delete this file.
/// </summary>
internal static class LevelFailStandIn
{
    public static void OnLevelFail(this LevelManager level)
    {
        if (TrainController.instance is { } hud) hud.isBraking = true;
        level.World.RequireSystem<PreferenceStore>().SetInt("CurrentLevelFailed", 1);
        if (level.onetimeonly) return;
        level.onetimeonly = true;
        if (GameManager.Instance is { } profile) profile.isGameOver = true;
        TrainController.instance?.LF_PopUp?.SetActive(true);
    }
}
