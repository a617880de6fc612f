namespace TrainGame.Engine.Platform;

/// <summary>Notes the addresses the game asks to open without starting a browser: headless runs
/// and tests. It accepts what <see cref="SystemWebOpener"/> would accept, so a malformed address
/// in the game's configuration fails here too.</summary>
public sealed class RecordingWebOpener : IWebOpener
{
    readonly List<string> requested = [];

    /// <summary>Every address asked for, in order, accepted or not.</summary>
    public IReadOnlyList<string> Requested => requested;

    public bool Open(string address)
    {
        requested.Add(address);
        return SystemWebOpener.TryValidate(address, out _);
    }
}
