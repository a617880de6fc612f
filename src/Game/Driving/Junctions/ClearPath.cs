using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// A zone where a train that stands still has the way cleared behind a fade: 3 s after a standing
/// step the screen fades in, 4 s later the blocking group is removed and the screen fades out.
/// </summary>
public sealed class ClearPath : GameBehaviour
{
    /// <summary>Full-screen image whose <see cref="FadeEffectHandler"/> darkens the screen.</summary>
    public SceneObject? FadeIn;
    /// <summary>Full-screen image whose <see cref="FadeEffectHandler"/> lifts the dark again; inactive until then.</summary>
    public SceneObject? FadeOut;
    /// <summary>The objects removed while the screen is dark.</summary>
    public SceneObject? AllObj;

    /// <summary>Seconds a standing step waits before the fade starts.</summary>
    const float FadeStartDelay = 3f;
    /// <summary>Seconds the screen takes to darken before the path is cleared.</summary>
    const float ClearDelay = 4f;

    protected override void OnTriggerStay(Collider other)
    {
        // Every standing step schedules the sequence again; the repeats end in the same state.
        if (other.CompareTag(LineTags.Engine) && TrainManager.instance is { speed: 0 })
            Invoke(nameof(Delay), FadeStartDelay);
    }

    void Delay()
    {
        FadeIn?.GetComponent<FadeEffectHandler>()?.Enabled = true;
        Invoke(nameof(Delay2), ClearDelay);
    }

    void Delay2()
    {
        FadeIn?.SetActive(false);
        AllObj?.SetActive(false);
        FadeOut?.SetActive(true);
        FadeOut?.GetComponent<FadeEffectHandler>()?.Enabled = true;
    }
}
