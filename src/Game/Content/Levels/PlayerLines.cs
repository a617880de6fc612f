using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// The player's own lines: plans put in the data folder's <c>levels/</c>, read when the game
/// starts. Each plan that passes the checks (those of any plan, without a numbered level's rules)
/// becomes a scene after the build's own, named after its file ("Line-" and the file's stem), and
/// shows on the map's "More lines" page; a plan that does not is listed there with its
/// <c>file: field: message</c> lines, so the player sees why.
/// </summary>
public sealed class PlayerLines : WorldSystem
{
    public const string FolderName = "levels";

    /// <summary>A plan that plays: its scene, the file it came from, and the plan.</summary>
    public sealed record Line(string Scene, string File, string Text, LevelPlan Plan);

    /// <summary>A plan refused, with the checker's lines.</summary>
    public sealed record Refused(string File, IReadOnlyList<PlanError> Errors);

    public IReadOnlyList<Line> Lines { get; }
    public IReadOnlyList<Refused> Refusals { get; }

    PlayerLines(List<Line> lines, List<Refused> refusals) => (Lines, Refusals) = (lines, refusals);

    /// <summary>Reads every plan in <paramref name="folder"/> (missing: none), in file-name order.</summary>
    public static PlayerLines Read(string folder)
    {
        var lines = new List<Line>();
        var refusals = new List<Refused>();
        foreach (var path in PlanFiles(folder))
        {
            string file = Path.GetFileName(path);
            var result = LevelPlanLoader.LoadFile(path, playerLine: true);
            string scene = SceneNames.PlayerLine(Path.GetFileNameWithoutExtension(path));
            if (!result.Ok) refusals.Add(new Refused(file, result.Errors));
            else if (lines.Any(l => l.Scene == scene)) refusals.Add(new Refused(file, [new PlanError(file, "(file)", $"another file already gives the line \"{scene}\"")]));
            else lines.Add(new Line(scene, file, File.ReadAllText(path), result.Plan! with { Number = 0, Scene = scene }));
        }
        return new PlayerLines(lines, refusals);
    }

    /// <summary>The plan files of a folder: every .json but a schema.</summary>
    public static IEnumerable<string> PlanFiles(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Where(p => !p.EndsWith(".schema.json", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            : [];

    /// <summary>The player's lines of <paramref name="data"/>, registered as scenes of <paramref name="world"/>.</summary>
    public static PlayerLines AddTo(World world, DataFolder data)
    {
        var lines = world.AddSystem(Read(Path.Combine(data.Path, FolderName)));
        for (int i = 0; i < lines.Lines.Count; i++)
        {
            var line = lines.Lines[i];
            world.Scenes.Register(line.Scene, SceneNames.FirstPlayerLineIndex + i, w => LevelScenes.BuildPlayerLine(w, line));
        }
        return lines;
    }

    /// <summary>The plan text of a player's line, or null when <paramref name="scene"/> is none.</summary>
    public string? PlanTextOf(string scene) => Lines.FirstOrDefault(l => l.Scene == scene)?.Text;
}
