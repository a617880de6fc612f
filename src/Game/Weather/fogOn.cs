using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Weather;

/// <summary>
/// On a volume: the engine entering switches the scene's fog on, and from then on the fog's start
/// distance moves towards the camera by a fixed step per frame (not scaled by frame time) until
/// it is past <see cref="Nearest"/>, so the fog rolls in over about two seconds.
/// </summary>
public sealed class fogOn : GameBehaviour
{
    /// <summary>Start distance the fog rolls in to, in scene units (behind the camera).</summary>
    public const float Nearest = -600f;

    /// <summary>Change of the start distance per frame, in scene units.</summary>
    public const float Step = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Engine") RenderSettings.Of(World).FogEnabled = true;
    }

    protected override void Update()
    {
        var settings = RenderSettings.Of(World);
        if (settings.FogEnabled && settings.FogStartDistance >= Nearest) settings.FogStartDistance -= Step;
    }
}
