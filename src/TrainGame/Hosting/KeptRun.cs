using TrainGame.Engine.Input;
using TrainGame.Game;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Replays;

namespace TrainGame.Hosting;

/// <summary>A level run kept in the data folder's replays/, given to <c>--replay</c>: it is
/// watched in the game, as "Watch replay" plays it, when this build can play it as recorded.</summary>
static class KeptRun
{
    public static bool IsKeptRun(RecordingHeader header) => header[LevelRunHeader.Level] is not null;

    /// <summary>Why the recording cannot be watched, in one line, or null when it can (or is no kept run).</summary>
    public static string? Refusal(RecordingHeader header)
    {
        if (header[LevelRunHeader.Level] is not { } level) return null;
        if (!GameSetup.IsInBuild(level) || RunStart.ReadFrom(header) is null) return "this file is not the replay of a level run this game has";
        return header[LevelRunHeader.Build] == LevelRunHeader.Fingerprint(LevelScenes.PlanTextOf(level)) ? null : ReplayDirector.OtherBuildMessage;
    }
}
