using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Toggles;

/// <summary>
/// A four-lamp chaser: from all four dark it lights <see cref="s4"/> at 0.2 s, <see cref="s3"/> at
/// 0.4 s, <see cref="s2"/> at 0.6 s and <see cref="s1"/> at 0.8 s, puts all four out at 1.3 s and
/// starts again at 1.4 s. Only a dark <see cref="s1"/> holds the cycle back from being scheduled
/// again, so while <see cref="s1"/> is lit the others are scheduled anew on every frame.
/// </summary>
public sealed class trueTimed : GameBehaviour
{
    /// <summary>The chaser that started last; nothing reads it.</summary>
    public static trueTimed? instance;

    /// <summary>The lamps, dark at first.</summary>
    public SceneObject? s1, s2, s3, s4;

    /// <summary>A cycle is under way.</summary>
    public bool onlyonce;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (onlyonce) return;
        if (Dark(s1))
        {
            Invoke(nameof(SetTrue1), 0.8f);
            onlyonce = true;
        }
        if (Dark(s2)) Invoke(nameof(SetTrue2), 0.6f);
        if (Dark(s3)) Invoke(nameof(SetTrue3), 0.4f);
        if (Dark(s4)) Invoke(nameof(SetTrue4), 0.2f);
    }

    static bool Dark(SceneObject? lamp) => lamp is { ActiveInHierarchy: false };

    void SetTrue1()
    {
        s1?.SetActive(true);
        Invoke(nameof(allfalse), 0.5f);
    }

    void SetTrue2() => s2?.SetActive(true);

    void SetTrue3() => s3?.SetActive(true);

    void SetTrue4() => s4?.SetActive(true);

    void allfalse()
    {
        foreach (var lamp in (ReadOnlySpan<SceneObject?>)[s1, s2, s3, s4]) lamp?.SetActive(false);
        // Disabled, the chaser is not asked again until ON; the pending call still runs.
        Enabled = false;
        Invoke(nameof(ON), 0.1f);
    }

    void ON()
    {
        Enabled = true;
        onlyonce = false;
    }
}
