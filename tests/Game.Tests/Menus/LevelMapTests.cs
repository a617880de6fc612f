/*
 * Drives the level-selection map through MenuWorld and checks its camera, lines, locks, train and
 * pointer input. OpenMap puts the unlocked level and the completion flag in place before the map
 * scene loads; each test then advances simulated frames and reads the result from the current
 * MoveOnTrack or ShowDetails instance. Time passes only when a test asks for frames or seconds, so
 * the waits decide which stage of an animation is seen. Input tests script a pointer and give the
 * game a frame after each change to notice it.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class LevelMapTests
{
    /// <summary>
    /// Looked up anew at each use because the instance is static and is cleared for each new
    /// MenuWorld; a missing map fails with a clear message instead of a null reference.
    /// </summary>
    static MoveOnTrack Map => MoveOnTrack.instance ?? throw new InvalidOperationException("no map");

    /// <summary>The map opened with <paramref name="level"/> unlocked, after some level was
    /// completed (or not).</summary>
    static MenuWorld OpenMap(int level, bool someLevelCompleted)
    {
        var game = new MenuWorld().Open(SceneNames.Menu);
        // These values must come after the MenuWorld constructor, which resets GameEnums, and
        // before Goto, which builds the map from them.
        GameEnums.iCurrentLevel = GameEnums.itotalLevelUnlocked = level;
        game.Prefs.SetInt("CurrentLevelComplete", someLevelCompleted ? 1 : 0);
        return game.Goto(SceneNames.LevelSelection);
    }

    static Vector3 CameraPosition => Map.LevelSelectionCamera!.Transform.LocalPosition;

    /// <summary>
    /// A line has two halves, children 0 and 1. An open line has X scales of 0.45 and 0.27, a
    /// closed one has 0 for both.
    /// </summary>
    static float Part(SceneObject line, int child) => line.Transform.GetChild(child).LocalScale.X;

    /// <summary>
    /// Level 1 has no lock, so the lock arrays begin at level 2: level 2 is index 0 and level 20 is
    /// index 18. Line_Group does include level 1 and is indexed by level - 1.
    /// </summary>
    static bool Unlocking(int level) => Map.UnlockedLocImg[level - 2].GetComponent<Animator>()!.Enabled;

    static bool Locked(int level) => Map.LockedLevelImages[level - 2].ActiveSelf;

    [Fact]
    public void On_a_fresh_install_the_camera_flies_to_level_one_and_its_line_opens_after_half_a_second()
    {
        using var game = OpenMap(1, someLevelCompleted: false);
        // Goto has already run two frames, so this looks at the map a little over 0.4 seconds in,
        // just before the line may start. The next wait takes it to about 1.6 seconds, when both
        // flight and line must be finished.
        game.Seconds(0.4f);
        Assert.Equal(0f, Part(Map.Line_Group[0], 0));
        game.Seconds(1.2f);
        Assert.True(MapCameraPlaces.TryGet(1, out var place));
        Assert.Equal(place, CameraPosition);
        Assert.Equal(0.45f, Part(Map.Line_Group[0], 0));
        Assert.Equal(0.27f, Part(Map.Line_Group[0], 1));
        for (int level = 2; level <= 20; level++)
        {
            Assert.True(Locked(level));
            Assert.False(Unlocking(level));
            Assert.Equal(0f, Part(Map.Line_Group[level - 1], 0));
        }
    }

    /// <summary>
    /// The second case separates the two inputs: with level 5 unlocked but no completion recorded,
    /// levels 2 to 5 keep their locks, yet the line of level 5 still opens.
    /// </summary>
    [Theory]
    [InlineData(5, true, 5)]
    [InlineData(5, false, 1)]
    [InlineData(20, true, 20)]
    public void Levels_up_to_the_highest_lose_their_locks_once_some_level_was_completed(int level, bool completed, int openUpTo)
    {
        using var game = OpenMap(level, completed);
        for (int l = 2; l <= 20; l++)
        {
            Assert.Equal(l > openUpTo, Locked(l));
            Assert.Equal(l <= openUpTo, Unlocking(l));
        }
        game.Seconds(1.5f);
        Assert.Equal(0.45f, Part(Map.Line_Group[level - 1], 0));
        Assert.Equal(0.27f, Part(Map.Line_Group[level - 1], 1));
    }

    [Fact]
    public void With_every_level_open_the_camera_stays_where_the_map_starts()
    {
        // Level 20 causes no camera flight, so the expected position is the layout's starting
        // point and not a place from MapCameraPlaces.
        using var game = OpenMap(20, someLevelCompleted: true);
        game.Seconds(1.5f);
        Assert.Equal(MapLayout.CameraStart, CameraPosition);
    }

    [Fact]
    public void A_tap_opens_its_line_and_closes_every_other_but_the_twentieth_in_two_halves()
    {
        using var game = OpenMap(1, someLevelCompleted: false);
        game.Seconds(1.5f);
        // Lines are forced to full scale first, so that closing is a visible change and a line
        // left alone can be recognised by its scale of 1.
        foreach (var line in Map.Line_Group)
        {
            line.Transform.GetChild(0).LocalScale = Vector3.One;
            line.Transform.GetChild(1).LocalScale = Vector3.One;
        }
        ShowDetails.instance!.SelectLevel("l3");
        // Halfway through, the second half of a line is already shut while the first is not, which
        // proves that they close one after the other.
        game.Seconds(0.45f);
        Assert.Equal(0f, Part(Map.Line_Group[0], 1));
        Assert.NotEqual(0f, Part(Map.Line_Group[0], 0));
        game.Seconds(0.45f);
        Assert.Equal(2, Map.tempAnim);
        for (int j = 0; j < 20; j++)
        {
            // The index is zero-based: 2 is the tapped level 3, and 19 is the twentieth line,
            // which keeps the forced scale.
            var expected = j == 2 ? (0.45f, 0.27f) : j == 19 ? (1f, 1f) : (0f, 0f);
            Assert.Equal(expected, (Part(Map.Line_Group[j], 0), Part(Map.Line_Group[j], 1)));
        }
    }

    [Fact]
    public void The_train_runs_to_the_box_of_the_highest_level_and_halts_there_for_good()
    {
        using var game = OpenMap(3, someLevelCompleted: true);
        var train = game.Object("MapTrain");
        var body = train.GetComponent<RailBody>()!;
        game.Seconds(1);
        Assert.True(train.GetComponent<RailVehicle>()!.Speed > 0);
        game.Seconds(20);
        // Halting turns the body kinematic. The three further seconds below show that it does not
        // creep on, and the distance check allows a stop within 30 units of the station.
        Assert.True(body.IsKinematic);
        Assert.Same(game.Object("Box1"), Map.CurrentBox);
        var halted = train.Transform.Position;
        game.Seconds(3);
        Assert.Equal(halted, train.Transform.Position);
        Assert.True(Vector3.Distance(halted, MapLayout.StationOf(3)) < 30, $"halted at {halted}");
    }

    [Fact]
    public void Dragging_pans_the_camera_with_the_map_and_stops_at_the_bounds()
    {
        using var game = OpenMap(1, someLevelCompleted: false);
        game.Seconds(1.5f);
        var start = CameraPosition;
        var pointer = new Vector2(640, 600);
        game.Input.PressPointer(pointer);
        game.Frames(1);
        for (int i = 0; i < 20; i++)
        {
            // The pointer goes left by 20 pixels in each of 20 frames, 400 in total, and the
            // camera must go right, as if the map were pulled along.
            pointer.X -= 20;
            game.Input.MovePointer(pointer);
            game.Frames(1);
        }
        Assert.True(CameraPosition.X > start.X + 10, $"camera at {CameraPosition}, from {start}");
        Assert.Equal(start.Y, CameraPosition.Y);

        game.Input.ReleasePointer();
        game.Frames(1);
        // Each stroke runs from x 1200 to 100, and 120 of them push far past the edge. The exact
        // comparison then shows that the camera rests on the bound itself.
        for (int stroke = 0; stroke < 120; stroke++) Stroke(game, new Vector2(1200, 600), new Vector2(-110, 0), frames: 10);
        Assert.Equal(MapCameraPlaces.MaxX, CameraPosition.X);
        for (int stroke = 0; stroke < 60; stroke++) Stroke(game, new Vector2(640, 100), new Vector2(0, 60), frames: 10);
        Assert.Equal(MapCameraPlaces.MaxZ, CameraPosition.Z);
    }

    /// <summary>Presses, drags by <paramref name="step"/> pixels a frame, and lets go.</summary>
    static void Stroke(MenuWorld game, Vector2 from, Vector2 step, int frames)
    {
        game.Input.PressPointer(from);
        game.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            // The loop starts at 1 so that the first move already differs from the press point.
            game.Input.MovePointer(from + step * i);
            game.Frames(1);
        }
        game.Input.ReleasePointer();
        game.Frames(1);
    }

    [Fact]
    public void Clicking_a_station_picks_its_level_but_a_drag_that_starts_there_does_not()
    {
        using var game = OpenMap(1, someLevelCompleted: false);
        game.Seconds(1.5f);
        var camera = Camera.Main(game.World)!;
        var screen = camera.WorldToScreenPoint(game.Object("Place2").Transform.Position + new Vector3(0, 6, 0));
        var at = new Vector2(screen.X, screen.Y);

        game.Input.PressPointer(at + new Vector2(0, 0));
        game.Frames(1);
        // Moving 80 pixels before the release makes this a drag, so the level under the press
        // point must not be picked.
        game.Input.MovePointer(at + new Vector2(80, 0));
        game.Frames(1);
        game.Input.ReleasePointer();
        game.Frames(1);
        Assert.Equal(0, ShowDetails.instance!.TempLevel);

        // The drag may have panned the camera, so the station's screen position has to be worked
        // out again before the real click.
        screen = camera.WorldToScreenPoint(game.Object("Place2").Transform.Position + new Vector3(0, 6, 0));
        at = new Vector2(screen.X, screen.Y);
        game.Input.PressPointer(at);
        game.Frames(1);
        game.Input.ReleasePointer();
        game.Frames(1);
        Assert.Equal(2, ShowDetails.instance.TempLevel);
    }
}
