/*
 * Plays levels through GameRun and checks what the player sees and hears from the start until time
 * runs out: clock text, failure, chosen locomotive, camera view and engine sounds. Tests advance
 * the game with Seconds or Frames, then read the HUD, profile, preferences and audio sources.
 * Choices such as the selected locomotive travel through the GameEnums statics, so they must be
 * set before the level is loaded.
 */
using TrainGame.Engine.Rendering;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Level;

public class LevelClockTests
{
    [Fact]
    public void The_clock_counts_down_from_the_level_time_in_game_time()
    {
        using var run = GameRun.StartIn("Level3");
        Assert.Equal("02:30", run.Level.Hud.Time_text!.Value);

        // 150 s less 61 s leaves 89 s, shown as 01:29.
        run.Seconds(61f);
        Assert.Equal("01:29", run.Level.Hud.Time_text.Value);

        // At time scale zero, five more seconds of running must not move the clock, which shows
        // that it counts scaled time.
        run.World.Clock.TimeScale = 0f;
        run.Seconds(5f);
        Assert.Equal("01:29", run.Level.Hud.Time_text.Value);
    }

    [Fact]
    public void Time_running_out_fails_the_level_with_its_reason_and_pays_the_distance()
    {
        using var run = GameRun.StartIn("Level3", l => l.Level.LevelTime = 3);
        run.Level.Speed.Speed = 60f;

        run.Seconds(3.2f);

        Assert.Equal("TIME UP !", run.Level.Hud.Whyfailed!.Value);
        Assert.True(run.Level.Hud.LF_PopUp!.ActiveSelf);
        Assert.True(run.Profile.isGameOver);
        int coins = run.Level.Level.tempTotal;
        // One coin per 50 units, fractions dropped: 177 / 50 = 3.54 pays 3.
        Assert.Equal(3, coins); // about 177 units driven
        Assert.Equal(1000 + coins, run.Prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void The_level_start_records_the_level_shows_the_chosen_locomotive_and_unmutes_the_engine()
    {
        // Declared outside the try so that the finally block can clean up even when the
        // constructor or the scene load throws; the run is disposed before the data folder it
        // uses.
        GameRun? run = null;
        var sky = new SkyMaterial(Color.Blue, Color.White);
        var data = new TempDataDir();
        try
        {
            run = new GameRun(data);
            RenderSettings.Of(run.World).Skybox = sky;
            GameEnums.i_CurrentTrainSelected = 4;
            run.World.Scenes.LoadImmediately("Level7");
            // Muted after the load but before the first frame, so finding the engine audible
            // afterwards proves that the level's start unmuted it.
            SoundManager.instance!.MuteEngine(true);
            run.Frames(1);

            Assert.Equal(7, GameEnums.CurrentLevelSelected);
            var models = run.Level.Level.Players!.Transform.Children.Select(c => c.SceneObject.ActiveSelf).ToArray();
            // Exactly one of the nine models is shown, the one at index 4, as selected above.
            Assert.Equal([false, false, false, false, true, false, false, false, false], models);
            Assert.False(run.Sounds.TrainSource.Mute || run.Sounds.TrainIdle.Mute);
            Assert.Equal(0.5f, sky.GetFloat(SkyMaterial.ExposureProperty));
            Assert.False(run.Profile.isGameOver);
        }
        finally
        {
            run?.Dispose();
            data.Dispose();
        }
    }

    [Theory]
    [InlineData("Level11", 2)]
    [InlineData("Level12", 2)]
    [InlineData("Level10", 0)]
    public void Two_levels_begin_in_the_side_view(string scene, int view)
    {
        using var run = GameRun.StartIn(scene);

        Assert.Equal(view, run.Level.Hud.camCount);
    }

    [Fact]
    public void Each_engine_band_starts_its_sound_once_and_ten_kmh_is_idle()
    {
        using var run = GameRun.StartIn("Level3");
        var source = run.Sounds.TrainSource;
        var heard = new List<string>();
        void HoldAndListen(int kmh)
        {
            run.Level.HoldKmh(kmh);
            // Silencing the source first means that it plays again only if the new speed started a
            // sound; staying within a band leaves it silent and gives "-".
            source.Stop();
            run.Frames(3);
            heard.Add(source.IsPlaying ? $"{kmh}:{source.Clip!.Name}@{source.Pitch}" : $"{kmh}:-");
        }

        foreach (int kmh in new[] { 10, 12, 64, 66, 80, 40, 0 }) HoldAndListen(kmh);

        // 10 is silent because the idle band already applied, 64 stays in the slow band that 12
        // entered, and 66 crosses into the fast one. Going down from 80 to 40 starts the slow
        // sound again.
        Assert.Equal(["10:-", "12:slow@1", "64:-", "66:fast@2", "80:-", "40:slow@1", "0:idle@-0.08"], heard);
    }
}
