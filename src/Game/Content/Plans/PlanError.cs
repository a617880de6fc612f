namespace TrainGame.Game.Content.Plans;

/// <summary>One refusal of a plan: the file, the JSON path of the field, and what is wrong. Each
/// part is kept on one line (see <see cref="PlanText"/>) and within a readable length, so every
/// error prints as exactly one line whatever the plan's names and values hold.</summary>
public sealed record PlanError(string File, string Field, string Message)
{
    /// <summary>Longest file name or field path kept.</summary>
    public const int MaxPartLength = 120;

    /// <summary>Longest message kept.</summary>
    public const int MaxMessageLength = 400;

    public string File { get; init; } = PlanText.OneLine(PlanText.Shorten(File, MaxPartLength));

    public string Field { get; init; } = PlanText.OneLine(PlanText.Shorten(Field, MaxPartLength));

    public string Message { get; init; } = PlanText.OneLine(PlanText.Shorten(Message, MaxMessageLength));

    /// <summary>The line printed for it: "file: field: message".</summary>
    public override string ToString() => $"{File}: {Field}: {Message}";
}
