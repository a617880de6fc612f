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

    /// <summary>True when <see cref="Zenith"/> and <see cref="Horizon"/> already hold the sky's
    /// brightness (a game that grades its sky through the day writes them so): they are drawn
    /// as they stand instead of scaled by the exposure.</summary>
    public bool Graded { get; set; }

    /// <summary>Colour of the sun or moon disc, drawn where the scene's sun shines from; alpha
    /// 0 draws none.</summary>
    public Color Disc { get; set; } = Color.Clear;

    /// <summary>Share of the sky under cloud, 0 to 1.</summary>
    public float CloudCover { get; set; }

    public Color CloudColor { get; set; } = Color.White;

    /// <summary>Brightness of the stars, 0 (none) to 1.</summary>
    public float Stars { get; set; }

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
