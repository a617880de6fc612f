namespace TrainGame.Engine.Platform;

/// <summary>Opens a web address in the system browser.</summary>
public interface IWebOpener
{
    /// <summary>Hands <paramref name="address"/> to the browser; false when it was refused or no
    /// browser could be started.</summary>
    bool Open(string address);
}
