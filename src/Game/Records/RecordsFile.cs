namespace TrainGame.Game.Records;

/// <summary>The shape of records.json: one <see cref="LevelRecord"/> per level scene name.</summary>
public sealed class RecordsFile
{
    public int version = 1;
    public Dictionary<string, LevelRecord> levels = [];
}
