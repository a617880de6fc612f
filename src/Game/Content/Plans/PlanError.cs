namespace TrainGame.Game.Content.Plans;

/// <summary>One refusal of a plan: the file, the JSON path of the field, and what is wrong.</summary>
public sealed record PlanError(string File, string Field, string Message)
{
    /// <summary>The line printed for it: "file: field: message".</summary>
    public override string ToString() => $"{File}: {Field}: {Message}";
}
