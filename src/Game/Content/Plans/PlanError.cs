namespace TrainGame.Game.Content.Plans;

/// <summary>One refusal of a plan: the file, the JSON path of the field, and what is wrong. Each
/// part is kept on one line (see <see cref="PlanText"/>), so every error prints as exactly one
/// line whatever the plan's values hold.</summary>
public sealed record PlanError(string File, string Field, string Message)
{
    public string File { get; init; } = PlanText.OneLine(File);

    public string Field { get; init; } = PlanText.OneLine(Field);

    public string Message { get; init; } = PlanText.OneLine(Message);

    /// <summary>The line printed for it: "file: field: message".</summary>
    public override string ToString() => $"{File}: {Field}: {Message}";
}
