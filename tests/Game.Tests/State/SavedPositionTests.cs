/*
 * Checks how positions are saved and brought back, and how the arrow keys move an object. A
 * GameRun supplies a scene, scripted keys and its own data and preference stores, and the tests
 * build the objects and step frames by hand. Serializer writes a JSON file and a preference
 * record, while GameSaver and MovePlayer work through the preference keys "Saved", "Loading" and
 * "P_Z". Components do their start work in a frame, so references are filled in before the next
 * call to Frames.
 */
using System.Numerics;
using System.Text.Json;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.State;

public class SavedPositionTests
{
    [Fact]
    public void Each_start_writes_player_json_and_leaves_the_objects_where_they_were()
    {
        using var run = GameRun.StartIn("Menu");
        var player = run.World.Create("Player", new Vector3(1.5f, 2, -3));
        player.Transform.EulerAngles = new Vector3(0, 30, 0);
        var bogi = run.World.Create("Bogi1", new Vector3(0, 0, -8), player.Transform);
        var serializer = run.World.Create("Serializer").AddComponent<Serializer>();
        serializer.Player = player;
        serializer.bogi1 = bogi;
        // Taken before the first frame, so the comparison at the end shows that saving reads the
        // transforms without changing them.
        var before = (player.Transform.Position, player.Transform.Rotation, bogi.Transform.LocalPosition);

        run.Frames(1);

        string json = File.ReadAllText(run.Data.File(Serializer.SAVE_FILE));
        Assert.DoesNotContain("\n", json);
        using var doc = JsonDocument.Parse(json);
        // Sequence equality also compares order, so adding, renaming or reordering a field of the
        // saved record fails here.
        Assert.Equal(["name", "armour", "items", "position", "pos2", "rotation", "rot2"], doc.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.Equal("Rover", doc.RootElement.GetProperty("name").GetString());
        Assert.Equal(["Sword", "Shield", "Potion"], doc.RootElement.GetProperty("items").EnumerateArray().Select(e => e.GetString()));
        // pos2 holds the z given to bogi1, -8, while the player itself stands at z = -3, so a
        // mix-up of the two would show.
        Assert.Equal(-8f, doc.RootElement.GetProperty("pos2").GetProperty("z").GetSingle());
        Assert.Equal(before, (player.Transform.Position, player.Transform.Rotation, bogi.Transform.LocalPosition));
        Assert.True(run.World.Log.Contains("Player saved to "));
    }

    [Fact]
    public void Save_position_keeps_a_position_only_record()
    {
        using var run = GameRun.StartIn("Menu");
        var player = run.World.Create("Player", new Vector3(4, 5, 6));
        var serializer = run.World.Create("Serializer").AddComponent<Serializer>();
        serializer.Player = player;
        serializer.bogi1 = run.World.Create("Bogi1");
        run.Frames(1);

        // This goes to the "Loc_player" preference, not to the file written at the start. Its
        // items and name come back empty, although the start's JSON carries both.
        serializer.SavePosition();

        var record = Engine.Storage.JsonRecords.FromJson<SaveData>(run.Prefs.GetString("Loc_player"))!;
        Assert.Equal(new Vector3(4, 5, 6), record.position);
        Assert.Empty(record.items);
        Assert.Equal("", record.name);
    }

    static GameSaver Saver(World world, SceneObject cube)
    {
        // AddComponent comes before PlayerCube is set. That works because the saver first uses the
        // cube in the next frame, so callers must run a frame after this.
        var saver = world.Create("Saver").AddComponent<GameSaver>();
        saver.PlayerCube = cube;
        return saver;
    }

    [Fact]
    public void Pressing_s_saves_and_a_requested_load_restores_the_position_at_the_next_start()
    {
        using var run = GameRun.StartIn("Menu");
        var cube = run.World.Create("Cube", new Vector3(7, 0, 9));
        Saver(run.World, cube);
        run.Frames(1);

        run.Input.Hold(Key.S);
        run.Frames(1);
        run.Input.Release(Key.S);
        Assert.Equal(1, run.Prefs.GetInt("Saved"));
        Assert.Equal(9f, run.Prefs.GetFloat("P_Z"));

        run.World.Create("Mover").AddComponent<MovePlayer>(); // asks for the load
        run.Frames(1);
        Assert.Equal(1, run.Prefs.GetInt("Loading"));
        // The load is checked on a second object that never stood at (7, 0, 9), so the position
        // can only have come from the preferences.
        var moved = run.World.Create("Cube2");
        Saver(run.World, moved);
        run.Frames(1);

        Assert.Equal(new Vector3(7, 0, 9), moved.Transform.Position);
        Assert.Equal(0, run.Prefs.GetInt("Loading"));
    }

    [Fact]
    public void With_nothing_saved_a_requested_load_only_clears_the_request()
    {
        using var run = GameRun.StartIn("Menu");
        run.Prefs.SetInt("Loading", 1);
        // A non-zero position matters: a load that ignored the missing save and applied default
        // zeros would move the cube and be caught.
        var cube = run.World.Create("Cube", new Vector3(1, 2, 3));

        Saver(run.World, cube);
        run.Frames(1);

        Assert.Equal(new Vector3(1, 2, 3), cube.Transform.Position);
        Assert.Equal(0, run.Prefs.GetInt("Loading"));
    }

    [Fact]
    public void The_arrow_keys_move_the_player_in_its_own_axes_at_four_units_a_second()
    {
        using var run = GameRun.StartIn("Menu");
        var mover = run.World.Create("Mover");
        mover.Transform.EulerAngles = new Vector3(0, 90, 0);
        mover.AddComponent<MovePlayer>();
        run.Frames(1);

        run.Input.Hold(Key.Up);
        run.Input.Hold(Key.Left);
        // Both keys act in full: 4 units a second for one second gives 4 along each axis, about
        // 5.66 along the diagonal, so the two directions are not normalised together.
        run.Seconds(1f);

        Assert.Equal(4f, mover.Transform.Position.X, 0.1f);  // forward is +x after a quarter turn
        Assert.Equal(4f, mover.Transform.Position.Z, 0.1f);  // left is +z
    }
}
