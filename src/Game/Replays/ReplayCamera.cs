using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Replays;

/// <summary>The views a replay can be watched from. Every one but <see cref="Recorded"/> is only a
/// picture: it moves no camera of the level, so the run plays on exactly as recorded.</summary>
public enum ReplayView { Recorded, Chase, Driver, Side, Top, FreeOrbit }

/// <summary>
/// Where the replay's picture is taken from: the camera the player had, one of the train's four
/// anchors seen from behind as the follow rig sees them (without its damping), or a free orbit
/// around the train that the watcher turns and pulls in or out.
/// </summary>
public sealed class ReplayCamera
{
    const float FieldOfView = 60f, Near = 0.3f, Far = 3000f;
    const float MinPitch = -10f, MaxPitch = 80f, MinDistance = 6f, MaxDistance = 120f;

    public ReplayView View { get; set; }

    /// <summary>Free orbit yaw around the train in degrees (0 looks along its heading).</summary>
    public float Yaw { get; private set; } = 30f;
    /// <summary>Free orbit pitch above the horizon in degrees.</summary>
    public float Pitch { get; private set; } = 20f;
    /// <summary>Free orbit distance from the train in scene units.</summary>
    public float Distance { get; private set; } = 22f;

    public static string Caption(ReplayView view) => view switch
    {
        ReplayView.Recorded => "AS DRIVEN",
        ReplayView.Chase => "CHASE",
        ReplayView.Driver => "CAB",
        ReplayView.Side => "SIDE",
        ReplayView.Top => "HIGH",
        _ => "FREE ORBIT",
    };

    public void Next() => View = (ReplayView)(((int)View + 1) % (Enum.GetValues<ReplayView>().Length));

    /// <summary>Turns the free orbit by a drag of <paramref name="degrees"/> (x yaw, y pitch) and
    /// pulls it in or out by <paramref name="zoom"/> (a share of the distance).</summary>
    public void Orbit(Vector2 degrees, float zoom)
    {
        Yaw = (Yaw + degrees.X) % 360f;
        Pitch = Math.Clamp(Pitch + degrees.Y, MinPitch, MaxPitch);
        Distance = Math.Clamp(Distance * (1f + zoom), MinDistance, MaxDistance);
    }

    /// <summary>The picture's view, or null for the level's own camera.</summary>
    public CameraView? ViewOf(World world)
    {
        if (View == ReplayView.Recorded || TrainManager.instance is not { } train || train.SceneObject.IsDestroyed) return null;
        var body = train.Transform;
        if (View == ReplayView.FreeOrbit)
        {
            var target = body.Position + new Vector3(0, 2f, 0);
            var turn = EulerMath.FromEuler(Pitch, body.EulerAngles.Y + Yaw, 0);
            var from = target - Vector3.Transform(Vector3.UnitZ, turn) * Distance;
            return Looking(from, target);
        }
        var (name, yawOffset) = View switch
        {
            ReplayView.Chase => ("CamPos", 0f),
            ReplayView.Driver => ("DriverPos", 0f),
            ReplayView.Side => ("SidePos", Cameras.Orbit.SideViewYawOffset),
            _ => ("TopPos", 0f),
        };
        if (body.Find(name) is not { } anchor) return null;
        float yaw = (anchor.EulerAngles.Y - yawOffset) * MathF.PI / 180f;
        var behind = Vector3.Transform(new Vector3(0, 0, -CameraAnchors.RigDistance), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var eye = anchor.Position + behind + new Vector3(0, CameraAnchors.RigHeight, 0);
        return Looking(eye, anchor.Position);
    }

    static CameraView Looking(Vector3 from, Vector3 at) =>
        new(from, EulerMath.LookRotation(at - from, Vector3.UnitY), FieldOfView, Near, Far);
}
