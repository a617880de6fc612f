namespace TrainGame.Game.Content.Plans;

/// <summary>Thrown when a plan the game needs is refused; the message lists every error line.</summary>
public sealed class LevelPlanException(IReadOnlyList<PlanError> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<PlanError> Errors { get; } = errors;
}
