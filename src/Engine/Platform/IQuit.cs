namespace TrainGame.Engine.Platform;

/// <summary>Ends the application after the current frame.</summary>
public interface IQuit
{
    void Quit();
}
