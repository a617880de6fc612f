/*
 * Checks that the `isLevelDone` component outlives a scene load and sets its flag when the
 * completion pop-up shows in a scene whose name contains "Level1". One watcher is followed from
 * Level2, where the pop-up must leave the flag unset, into Level12, where it must set it.
 */
using TrainGame.Game.LevelEnd;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Extras;

public class LevelDoneWatcherTests
{
    [Fact]
    public void The_watcher_survives_loads_and_notes_the_completion_pop_up_only_in_scenes_whose_name_holds_Level1()
    {
        using var run = GameRun.StartIn("Level2", level => level.World.Create(nameof(isLevelDone)).AddComponent<isLevelDone>());
        var watcher = run.World.FindFirst<isLevelDone>()!;
        Assert.Equal(1, run.Prefs.GetInt("Init"));

        run.Level.Hud.LC_PopUp!.SetActive(true);
        run.Frames(2);
        Assert.False(watcher.Levl1Done);

        // "Level12" holds "Level1"; the watcher came along and the new scene added a second one.
        run.World.Scenes.LoadImmediately("Level12");
        run.Frames(1);
        Assert.Equal(2, run.World.FindAll<isLevelDone>().Count);
        // The load alone must not set the flag; the pop-up has to show first.
        Assert.False(watcher.Levl1Done);
        run.Level.Hud.LC_PopUp!.SetActive(true);
        run.Frames(1);
        Assert.True(watcher.Levl1Done);
    }
}
