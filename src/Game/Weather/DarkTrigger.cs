using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Weather;

/// <summary>
/// At the start of a dark stretch: the engine entering dims two scene lights by a fixed step per
/// frame down to about <see cref="DimFloor"/>, and they come back by the same step once the train
/// is near the object tagged "Bright" at the stretch's exit, until <see cref="Dl1"/> reaches 1.
/// The steps are per frame, not scaled by frame time. <see cref="Dl1"/>'s intensity alone decides.
/// </summary>
public sealed class DarkTrigger : GameBehaviour
{
    /// <summary>Intensity the lights dim to (and below which they are not dimmed).</summary>
    public const float DimFloor = 0.07f;

    /// <summary>Change of intensity per frame.</summary>
    public const float Step = 0.01f;

    /// <summary>Distance from the "Bright" object within which the lights come back, in scene units.</summary>
    public const float RestoreReach = 100f;

    /// <summary>The two lights dimmed and restored.</summary>
    public SceneObject? Dl1, Dl2;

    /// <summary>The exit object tagged "Bright", found when this component is created.</summary>
    public SceneObject? Bright;

    /// <summary>Dimming is under way.</summary>
    public bool lightsoff;

    /// <summary>Restoring is armed.</summary>
    public bool LightsOn;

    protected override void Awake() => Bright = World.FindWithTag("Bright");

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Engine") lightsoff = true;
    }

    protected override void Update()
    {
        var first = Dl1?.GetComponent<Light>();
        var second = Dl2?.GetComponent<Light>();
        if (first is null) return;
        if (lightsoff)
        {
            if (first.Intensity >= DimFloor) Change(first, second, -Step);
            if (first.Intensity <= DimFloor) lightsoff = false;
            LightsOn = true;
        }
        else if (!LightsOn) return;
        if (Bright is null || TrainManager.instance is not { } train) return;
        if (Vector3.Distance(train.Transform.Position, Bright.Transform.Position) > RestoreReach) return;
        Change(first, second, Step);
        if (first.Intensity >= 1f) LightsOn = false;
    }

    static void Change(Light first, Light? second, float by)
    {
        first.Intensity += by;
        if (second is not null) second.Intensity += by;
    }
}
