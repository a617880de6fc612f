namespace TrainGame.Engine.Platform;

/// <summary>Keeps the screen from dimming or locking while the game is played.</summary>
public interface IKeepAwake
{
    /// <summary>True while the screen is held awake.</summary>
    bool KeepScreenAwake { get; set; }
}
