using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Records;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The records of a completed level on its map card, under the title: three small badges (finished,
/// clean run, fast: a best time left of at least <see cref="LevelRecord.FastShare"/> of the clock),
/// lit when earned and faint when not, beside the best time left and the most coins. A level never
/// completed shows none. They hang under the title, so they open and fold with it.
/// </summary>
static class MapRecordBadges
{
    public const string FinishedBadge = "RecordFinished", CleanBadge = "RecordClean", FastBadge = "RecordFast";

    const float Side = 14f;

    public static void Add(SceneObject playButton, int level, LevelRecord? record)
    {
        if (record is null) return;
        var row = Element(playButton, $"Records{level}", Centre, new Vector2(220, 24), Vector2.Zero);
        Badge(row, FinishedBadge, "check", -90, MenuPalette.Go, lit: record.finished > 0);
        Badge(row, CleanBadge, "star", -73, MenuPalette.Gold, lit: record.clean);
        Badge(row, FastBadge, "next", -56, MenuPalette.Accent, lit: record.IsFast);
        int minutes = record.bestTimeLeft / 60, seconds = record.bestTimeLeft % 60;
        Label(row, "RecordFigures", $"BEST {minutes}:{seconds:00} LEFT\n{record.mostCoins} COINS", Centre, new Vector2(64, 20), new Vector2(70, 0), 6.5f, MenuPalette.TextMuted, bold: true);
    }

    static void Badge(SceneObject row, string name, string icon, float x, Color color, bool lit) =>
        Icon(row, name, icon, Centre, Side, new Vector2(x, 0), lit ? color : color with { A = 0.22f });
}
