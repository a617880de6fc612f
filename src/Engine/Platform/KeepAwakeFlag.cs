namespace TrainGame.Engine.Platform;

/// <summary>Remembers the keep-awake request. A desktop window is not put to sleep while it is
/// used, so the flag is all the desktop and headless runs need; tests read it back.</summary>
public sealed class KeepAwakeFlag : IKeepAwake
{
    public bool KeepScreenAwake { get; set; }
}
