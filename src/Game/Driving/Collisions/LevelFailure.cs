using TrainGame.Game.Level;

namespace TrainGame.Game.Driving.Collisions;

/// <summary>The level-fail call of the collision rules and the reason text they name.</summary>
internal static class LevelFailure
{
    /// <summary>The running level's manager; a level scene without one is malformed.</summary>
    public static LevelManager Level =>
        LevelManager.instance ?? throw new InvalidOperationException("a level scene needs a LevelManager");

    /// <summary>Fails the level, then names <paramref name="reason"/>: the fail pop-up shows the
    /// text written last.</summary>
    public static void Fail(string reason)
    {
        Level.OnLevelFail();
        ShowReason(reason);
    }

    public static void ShowReason(string reason)
    {
        if (TrainController.instance?.Whyfailed is { } label) label.Value = reason;
    }

    public static void HideHud() => TrainController.instance?.GameUI?.SetActive(false);
}
