using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// The sandbox's main camera and ears. It follows the locomotive in one of four views, chosen
/// with <see cref="NextView"/>: a chase view from behind and inside the loop, a slow orbit, the
/// driver's view over the cab roof, and a high view over the whole loop. It moves after everything else in the frame and
/// eases towards its view, so the picture does not jitter with the physics steps.
/// </summary>
public sealed class SandboxCamera : GameBehaviour
{
    public enum View { Chase, Orbit, Cab, Overview }

    /// <summary>How fast the camera closes on its view, per second.</summary>
    const float Follow = 4f;

    internal Transform Target = null!;
    bool placed;

    public View Current { get; private set; }

    public static SandboxCamera Build(World world, Transform target)
    {
        var o = world.Create("Main Camera");
        o.Tag = Camera.MainCameraTag;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Far = 900f;
        o.AddComponent<AudioListener>();
        var rig = o.AddComponent<SandboxCamera>();
        rig.Target = target;
        return rig;
    }

    public void NextView() => Current = (View)(((int)Current + 1) % 4);

    protected override void LateUpdate()
    {
        var (eye, look) = Pose(Current);
        var t = Transform;
        // The first frame and the cab (which rides with the train) go straight to the view.
        float k = placed && Current != View.Cab ? 1f - MathF.Exp(-Follow * Time.UnscaledDeltaTime) : 1f;
        t.Position = Vector3.Lerp(t.Position, eye, k);
        t.LookAt(look);
        placed = true;
    }

    (Vector3 Eye, Vector3 Look) Pose(View view)
    {
        var at = Target.Position;
        var forward = Vector3.Normalize(new Vector3(Target.Forward.X, 0, Target.Forward.Z));
        var left = new Vector3(-forward.Z, 0, forward.X);
        switch (view)
        {
            case View.Orbit:
                float angle = (float)World.Clock.UnscaledTime * 0.25f;
                return (at + new Vector3(MathF.Cos(angle) * 24f, 8f, MathF.Sin(angle) * 24f), at + new Vector3(0, 1.5f, 0));
            case View.Cab:
                return (Target.TransformPoint(new Vector3(0, 4.4f, -1.2f)), Target.TransformPoint(new Vector3(0, 2.8f, 30f)));
            case View.Overview:
                return (new Vector3(0, 120f, -190f), new Vector3(0, 0, 0));
            default:
                return (at - forward * 17f + left * 12f + new Vector3(0, 7f, 0), at + forward * 9f + new Vector3(0, 1.5f, 0));
        }
    }
}
