using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Reporting;
using TrainGame.Replay;

namespace TrainGame.Hosting;

/// <summary>What a run shows and simulates on top of the world: the game's scenes, or the
/// demo until they are connected.</summary>
public interface IRunContent : IRunReportSource
{
    /// <summary>Called once per frame after <see cref="World.Frame"/> with that frame's input.</summary>
    void Frame(World world, FrameInput input);

    /// <summary>Describes the frame to draw, for a screen of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    void Fill(RenderFrame frame, int width, int height);
}
