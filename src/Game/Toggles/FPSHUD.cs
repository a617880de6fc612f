using System.Globalization;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Toggles;

/// <summary>
/// The frame-rate readout: after <see cref="updateInterval"/> seconds it writes the average of the
/// per-frame rates since the start ("60.00 FPS"), and from then on rewrites it every frame. The
/// sums are never reset, so it is the average of the whole run, not of the last moments. Paused
/// frames are left out.
/// </summary>
public sealed class FPSHUD : GameBehaviour
{
    /// <summary>Seconds before the first readout.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Sum of the per-frame rates, in frames per second.</summary>
    public float accum;

    /// <summary>Frames summed.</summary>
    public int frames;

    /// <summary>Seconds left before the first readout.</summary>
    public float timeleft;

    /// <summary>Where the readout is written.</summary>
    public Text? _fpsText;

    protected override void Start() => timeleft = updateInterval;

    protected override void Update()
    {
        float delta = Time.DeltaTime;
        // A paused frame passes no game time and has no rate; counting it would divide by zero.
        if (delta <= 0) return;
        timeleft -= delta;
        // The time scale over the scaled frame time is the real rate, in slowed time too.
        accum += Time.TimeScale / delta;
        frames++;
        if (timeleft <= 0 && _fpsText is not null) _fpsText.Value = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", accum / frames);
    }
}
