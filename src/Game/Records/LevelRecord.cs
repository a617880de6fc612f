namespace TrainGame.Game.Records;

/// <summary>The best a player has done on one level, kept in records.json.</summary>
public sealed class LevelRecord
{
    /// <summary>Completed runs.</summary>
    public int finished;
    /// <summary>Most seconds left on the clock at a completion.</summary>
    public int bestTimeLeft;
    /// <summary>The level's clock in seconds, when the best time was set (for the "fast" badge).</summary>
    public int clock;
    /// <summary>Most coins a completion paid.</summary>
    public int mostCoins;
    /// <summary>A run was completed with no damage, no penalty and every horn bonus taken.</summary>
    public bool clean;

    /// <summary>A best time left of at least this share of the clock earns the "fast" badge.</summary>
    public const float FastShare = 0.3f;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsFast => clock > 0 && bestTimeLeft >= clock * FastShare;
}
