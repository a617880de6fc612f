namespace TrainGame.Game.Records;

/// <summary>Which records a completion broke; none on a level's first completion, which has
/// nothing to beat.</summary>
public readonly record struct NewRecords(bool Time, bool Coins, bool Clean)
{
    public bool Any => Time || Coins || Clean;

    /// <summary>The pop-up's line: "NEW RECORD: most time left, most coins".</summary>
    public string Text()
    {
        var parts = new List<string>();
        if (Time) parts.Add("most time left");
        if (Coins) parts.Add("most coins");
        if (Clean) parts.Add("first clean run");
        return parts.Count == 0 ? "" : "NEW RECORD: " + string.Join(", ", parts);
    }
}
