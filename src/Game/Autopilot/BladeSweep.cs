using System.Numerics;

namespace TrainGame.Game.Autopilot;

/// <summary>
/// A windmill's sails as a driver sees them from the cab: where each sail stands now, which way
/// and how fast they turn, and so when one will be down over the line ahead. Points are sampled
/// over each sail's solid part and turned forward in time about the hub. The points are the
/// watcher's, and the watcher keeps one sweep per windmill and sets it anew at each look, so a
/// look allocates nothing.
/// </summary>
public sealed class BladeSweep(IReadOnlyList<Vector3> sailPoints)
{
    Vector3 hub, axis, lineAt, lineForward;
    float radiansPerSecond;

    /// <summary>Half the widest carriage and a margin, in scene units.</summary>
    const float HalfWidth = 1.75f;

    /// <summary>The train's solid part above the rail, with a margin, in scene units.</summary>
    const float Floor = 0.2f, Roof = 4.1f;

    /// <summary>Step of the look ahead in time, in seconds.</summary>
    const float Step = 0.05f;

    /// <summary>From the locomotive's front to the plane the sails turn in, along the line, in scene units.</summary>
    public float Distance { get; private set; }

    /// <summary>The sails as seen now, the train at <paramref name="lineAt"/> heading <paramref name="lineForward"/>.</summary>
    public BladeSweep Seen(Vector3 hub, Vector3 axis, float radiansPerSecond, Vector3 lineAt, Vector3 lineForward, float distance)
    {
        (this.hub, this.axis, this.radiansPerSecond, this.lineAt, this.lineForward, Distance) = (hub, axis, radiansPerSecond, lineAt, lineForward, distance);
        return this;
    }

    /// <summary>A sail is over the line, where the train passes, <paramref name="seconds"/> from now.</summary>
    public bool OverLine(float seconds) => OverLineTurnedBy(radiansPerSecond * seconds);

    /// <summary>Some sail comes over the line at some point of a quarter turn (four sails a quarter
    /// turn apart sweep all they reach in it): most windmills stand clear.</summary>
    public bool ReachesLine()
    {
        for (int degrees = 0; degrees < 90; degrees += 3)
            if (OverLineTurnedBy(degrees * MathF.PI / 180f)) return true;
        return false;
    }

    bool OverLineTurnedBy(float radians)
    {
        var turn = Quaternion.CreateFromAxisAngle(axis, radians);
        // An index loop: a look ahead asks this hundreds of times, and foreach over the interface
        // would box an enumerator each time.
        for (int i = 0; i < sailPoints.Count; i++)
        {
            var offset = hub + Vector3.Transform(sailPoints[i], turn) - lineAt;
            float along = Vector3.Dot(offset, lineForward);
            var across = offset - lineForward * along;
            float height = across.Y;
            across.Y = 0f;
            if (across.Length() <= HalfWidth && height >= Floor && height <= Roof) return true;
        }
        return false;
    }

    /// <summary>No sail comes over the line from <paramref name="from"/> to <paramref name="to"/> seconds from now.</summary>
    public bool ClearBetween(float from, float to)
    {
        for (float t = MathF.Max(0f, from); t <= to; t += Step)
            if (OverLine(t)) return false;
        return OverLine(to) is false;
    }
}
