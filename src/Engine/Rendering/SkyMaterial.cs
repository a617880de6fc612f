namespace TrainGame.Engine.Rendering;

/// <summary>
/// The sky: a gradient from the horizon to the zenith, and named float properties that the
/// game's rules write, chiefly <see cref="ExposureProperty"/>. One sky material serves every
/// scene, so a value written in one scene is still there in the next.
/// </summary>
public sealed class SkyMaterial
{
    /// <summary>The brightness property the weather rules fade between night and day.</summary>
    public const string ExposureProperty = "_Exposure";

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal) { [ExposureProperty] = 1f };

    public SkyMaterial(Color zenith, Color horizon)
    {
        Zenith = zenith;
        Horizon = horizon;
    }

    public Color Zenith { get; set; }
    public Color Horizon { get; set; }

    /// <summary>The "_Exposure" value drawn as an ordinary day; the frame's exposure is the
    /// property divided by this, so content can keep its own scale (the game's day is 0.5).</summary>
    public float ReferenceExposure { get; set; } = 1f;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The property's value; 0 for a name never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>Exposure relative to an ordinary day: 1 is day, 0 is black.</summary>
    public float RelativeExposure => ReferenceExposure > 0 ? Math.Max(0f, GetFloat(ExposureProperty)) / ReferenceExposure : 0f;
}
