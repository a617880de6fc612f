using System.Collections;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Timing;

namespace TrainGame.Game.Weather;

/// <summary>On a light: switches it on and off at random waits between <see cref="minWait"/> and
/// <see cref="maxWait"/> seconds, for as long as the object is active; the first switch comes
/// after the first wait.</summary>
public sealed class FlickeringLights : GameBehaviour
{
    /// <summary>The light on this object, taken at start.</summary>
    public Light? light1;

    /// <summary>Shortest and longest wait between switches, in seconds.</summary>
    public float minWait, maxWait;

    readonly LoopWait wait = new();

    protected override void Start()
    {
        light1 = GetComponent<Light>();
        StartCoroutine(Flicker());
    }

    IEnumerator Flicker()
    {
        while (true)
        {
            yield return wait.For(World.Platform.Random.Range(minWait, maxWait));
            if (light1 is not null) light1.Enabled = !light1.Enabled;
        }
    }
}
