namespace TrainGame.Engine.Physics;

/// <summary>The collider pairs found this step and those of the step before, in the order they
/// were found, so entries and exits can be told apart without allocating.</summary>
internal sealed class PairSet
{
    List<ColliderPair> current = [];
    List<ColliderPair> previous = [];
    HashSet<long> currentKeys = [];
    HashSet<long> previousKeys = [];

    public List<ColliderPair> Current => current;
    public List<ColliderPair> Previous => previous;

    /// <summary>Makes this step's pairs the previous ones and starts an empty set.</summary>
    public void NextStep()
    {
        (current, previous) = (previous, current);
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        current.Clear();
        currentKeys.Clear();
    }

    public bool Contains(long key) => currentKeys.Contains(key);
    public bool WasPresent(long key) => previousKeys.Contains(key);

    public void Add(ColliderPair pair)
    {
        if (currentKeys.Add(pair.Key)) current.Add(pair);
    }
}
