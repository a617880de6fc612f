using System.Numerics;

namespace TrainGame.Game.Autopilot;

/// <summary>Finds how far into the drive the train is from where it stands in the world, the way a
/// driver knows the line: by searching near the last known place, so parallel branches never confuse it.</summary>
public sealed class RouteTracker
{
    const float Spacing = 1f;
    const int Window = 60;
    readonly Vector3[] points;
    int index;

    public RouteTracker(DrivePlan plan, float startDriven = 0f)
    {
        int count = (int)MathF.Ceiling(plan.Route.Length / Spacing) + 1;
        points = new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = plan.PositionAt(MathF.Min(i * Spacing, plan.Route.Length));
        index = Math.Clamp((int)(startDriven / Spacing), 0, count - 1);
    }

    /// <summary>Distance into the drive of the route point nearest <paramref name="position"/>.</summary>
    public float Driven { get; private set; }

    public float Update(Vector3 position)
    {
        int best = index;
        float bestDistance = float.MaxValue;
        int from = Math.Max(0, index - Window), to = Math.Min(points.Length - 1, index + Window);
        for (int i = from; i <= to; i++)
        {
            float d = Vector3.DistanceSquared(points[i], position);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        index = best;
        Driven = best * Spacing;
        return Driven;
    }
}
