using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;

namespace TrainGame.Game.State;

/// <summary>
/// Writes the player's and the first carriage's pose to "player.json" in the data folder each
/// time its scene starts, reads the file straight back and applies it; on request it keeps a
/// position-only record under "Loc_player".
/// </summary>
public sealed class Serializer : GameBehaviour
{
    public static readonly string SAVE_FILE = "player.json";
    const string RecordKey = "Loc_player";

    /// <summary>The object whose pose is saved.</summary>
    public SceneObject Player = null!;
    /// <summary>The first carriage.</summary>
    public SceneObject bogi1 = null!;
    /// <summary>The second carriage; its pose is not saved.</summary>
    public SceneObject? bogi2;

    // The record under "Loc_player" is never applied at start, so it is not read here either.
    protected override void Start()
    {
        var record = new SaveData
        {
            armour = 5,
            name = "Rover",
            items = ["Sword", "Shield", "Potion"],
            position = Player.Transform.Position,
            rotation = Player.Transform.Rotation,
            pos2 = bogi1.Transform.LocalPosition,
            rot2 = bogi1.Transform.Rotation,
        };
        var files = DataFilesOfStore();
        if (files.Exists(SAVE_FILE)) files.Delete(SAVE_FILE);
        files.WriteAllText(SAVE_FILE, JsonRecords.ToJson(record, indented: false));
        DebugLog("Player saved to " + files.PathOf(SAVE_FILE));

        var loaded = JsonRecords.FromJson<SaveData>(files.ReadAllText(SAVE_FILE))
            ?? throw new InvalidDataException($"{SAVE_FILE} holds no record");
        Player.Transform.Position = loaded.position;
        Player.Transform.Rotation = loaded.rotation;
        bogi1.Transform.Rotation = loaded.rot2;
        bogi1.Transform.LocalPosition = loaded.pos2;
    }

    /// <summary>Keeps the player's world position under "Loc_player".</summary>
    public void SavePosition() =>
        Prefs.SetString(RecordKey, JsonRecords.ToJson(new SaveData { position = Player.Transform.Position }, indented: false));

    /// <summary>The files beside the preference store: the game's persistent data folder.</summary>
    DataFiles DataFilesOfStore() =>
        new(new DataFolder(Path.GetDirectoryName(Prefs.FilePath)), World.Log);
}
