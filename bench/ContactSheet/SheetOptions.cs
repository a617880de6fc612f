using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Bench.ContactSheet;

/// <summary>The sheet's command line: where to write it, which levels, whether the menus too,
/// a folder for each picture at full size, and the quality settings the pictures are drawn at
/// (full quality unless asked for the software preset a first start picks on a software renderer).</summary>
sealed record SheetOptions(string Out, IReadOnlyList<int> Levels, bool Menus, string? FramesFolder, QualitySettings Quality)
{
    /// <summary>The options, or null when the command line is not understood.</summary>
    public static SheetOptions? Parse(string[] args)
    {
        string output = "sheet.png";
        IReadOnlyList<int> levels = [.. Enumerable.Range(1, SceneNames.LevelCount)];
        bool menus = true;
        string? frames = null;
        var quality = QualitySettings.Full;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                case "--levels" when i + 1 < args.Length:
                    var picked = args[++i].Split(',').Select(s => int.TryParse(s, out int n) ? n : 0).ToList();
                    if (picked.Any(n => n < 1 || n > SceneNames.LevelCount)) return null;
                    levels = picked;
                    break;
                case "--frames" when i + 1 < args.Length:
                    frames = args[++i];
                    break;
                case "--quality" when i + 1 < args.Length:
                    string name = args[++i];
                    if (name == "software") quality = QualitySettings.Software;
                    else if (name != "full") return null;
                    break;
                case "--no-menus":
                    menus = false;
                    break;
                default:
                    return null;
            }
        }
        return new SheetOptions(output, levels, menus, frames, quality);
    }
}
