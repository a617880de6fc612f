using TrainGame.Engine.Input;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Replays;

namespace TrainGame.Hosting;

/// <summary>A level run kept in the data folder's replays/, given to <c>--replay</c>: it is
/// watched in the game, as "Watch replay" plays it, when this build can play it as recorded.</summary>
static class KeptRun
{
    public static bool IsKeptRun(RecordingHeader header) => header[LevelRunHeader.Level] is not null;

    /// <summary>Why the recording cannot be watched, in one line, or null when it can (or is no
    /// kept run). The player's own lines are looked for in <paramref name="data"/>.</summary>
    public static string? Refusal(RecordingHeader header, DataFolder data)
    {
        if (header[LevelRunHeader.Level] is not { } level) return null;
        string? plan = GameSetup.IsInBuild(level) ? LevelScenes.PlanTextOf(level)
            : PlayerLines.Read(Path.Combine(data.Path, PlayerLines.FolderName)).PlanTextOf(level);
        if (plan is null || RunStart.ReadFrom(header) is null) return "this file is not the replay of a level run this game has";
        return header[LevelRunHeader.Build] == LevelRunHeader.Fingerprint(plan) ? null : ReplayDirector.OtherBuildMessage;
    }
}
