namespace TrainGame.Game.Content.Plans;

/// <summary>What reading a plan file gave: the plan when it could be read, and every refusal.</summary>
public sealed record PlanLoadResult(LevelPlan? Plan, IReadOnlyList<PlanError> Errors)
{
    public bool Ok => Plan is not null && Errors.Count == 0;
}
