namespace TrainGame.Game.Content.Prefabs;

/// <summary>
/// The most a scene build may make: objects created and triangles shown through its
/// <see cref="PrefabKit"/>. A plan's ranges keep every level far below it; the budget is the last
/// guard, so that no plan, however it combines its values, can take the machine's memory or time.
/// Going over throws <see cref="BuildBudgetExceededException"/> at the object or mesh that did.
/// </summary>
public sealed class BuildBudget(int maxObjects, long maxTriangles)
{
    /// <summary>A level's budget: several times what the largest shipped level builds (see the
    /// level plans' page for the figures).</summary>
    public static BuildBudget ForLevel() => new(MaxLevelObjects, MaxLevelTriangles);

    public const int MaxLevelObjects = 20_000;
    public const long MaxLevelTriangles = 4_000_000;

    public int MaxObjects { get; } = maxObjects;
    public long MaxTriangles { get; } = maxTriangles;
    public int Objects { get; private set; }
    public long Triangles { get; private set; }

    public void SpendObject()
    {
        if (++Objects > MaxObjects) throw new BuildBudgetExceededException($"more than {MaxObjects} objects; a level holds at most that many");
    }

    public void SpendTriangles(int count)
    {
        Triangles += count;
        if (Triangles > MaxTriangles) throw new BuildBudgetExceededException($"more than {MaxTriangles} triangles; a level holds at most that many");
    }
}

/// <summary>A scene build went over its <see cref="BuildBudget"/>.</summary>
public sealed class BuildBudgetExceededException(string message) : Exception(message);
