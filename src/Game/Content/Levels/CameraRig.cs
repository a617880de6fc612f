using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Train;

namespace TrainGame.Game.Content.Levels;

/// <summary>The level's cameras: the main camera on its follow rig, and the platform intro's camera.</summary>
public static class CameraRig
{
    /// <summary>Where the rules glide the intro camera to, in its rig's space (local x and y).</summary>
    public const float IntroEndX = 950.8f, IntroEndY = -11f;

    /// <summary>How far the intro camera glides along the platform, and how far it descends, in scene units.</summary>
    const float GlideLength = 46f, Descent = 1.2f;

    /// <summary>"Main Camera", tagged "MainCamera", with its follow rig and the level's ears. It
    /// starts where the rig will put it behind the chase anchor.</summary>
    public static SceneObject Main(LevelContext c, PlayerTrain train)
    {
        var anchor = train.Body.Transform.Find("CamPos")!;
        var from = anchor.Position - train.Body.Transform.Forward * CameraAnchors.RigDistance + new Vector3(0, CameraAnchors.RigHeight, 0);
        var cam = c.Kit.Create("Main Camera", from, EulerMath.LookRotation(anchor.Position - from, Vector3.UnitY));
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.Far = 3000f;
        cam.AddComponent<Orbit>();
        cam.AddComponent<AudioListener>();
        return cam;
    }

    /// <summary>
    /// The intro camera, made before the main camera so it is the view while it lives. It hangs
    /// under a rig turned and placed so that the rules' glide (local x to 950.8, then local y to −11)
    /// runs along the platform and ends at the plan's intro point, looking across at the train.
    /// </summary>
    public static SceneObject Intro(LevelContext c, Vector3 target)
    {
        var start = c.Pose("main", c.Plan.Start.TrainAt);
        // The rig's +x runs along the line: a yaw of heading − 90°.
        var rigRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (start.Heading - 90f) * MathF.PI / 180f);
        var rigPosition = target - Vector3.Transform(new Vector3(IntroEndX, IntroEndY, 0), rigRotation);
        var rig = c.Kit.Create("IntroRig", rigPosition, rigRotation);
        var cam = c.Kit.Create("IntroCamera", new Vector3(IntroEndX - GlideLength, IntroEndY + Descent, 0), Quaternion.Identity, rig.Transform);
        cam.Tag = Camera.MainCameraTag;
        var toTrack = start.Position + new Vector3(0, 1.5f, 0) - target;
        toTrack = Vector3.Normalize(new Vector3(toTrack.X, 0, toTrack.Z)) * 10f + start.Tangent * 3f + new Vector3(0, -1.6f, 0);
        cam.Transform.Rotation = EulerMath.LookRotation(toTrack, Vector3.UnitY);
        cam.AddComponent<Camera>().Far = 3000f;
        return cam;
    }

    /// <summary>Puts the intro's component on its camera with the door buttons, the boarding
    /// passengers and the HUD it hides; the door buttons are bound to its operations.</summary>
    public static void WireIntro(SceneObject cam, IntroButtons buttons, SceneObject gameUi, SceneObject? boarding)
    {
        var intro = cam.AddComponent<cameraTweening>();
        intro.DoorBtn = buttons.DoorBtn.SceneObject;
        intro.DoorBtn2 = buttons.DoorBtn2.SceneObject;
        intro.UI_DoorText = buttons.UI_DoorText;
        intro.Game_UI = gameUi;
        intro.AI_GROUP = boarding;
        intro.Dooropen = "check";
        intro.DoorClosed = "lock";
        var people = boarding?.GetComponentsInChildren<Engine.Animation.Animator>() ?? [];
        intro.anim1 = people.Count > 0 ? people[0] : null;
        intro.anim2 = people.Count > 1 ? people[1] : null;
        var log = cam.World.Log;
        buttons.DoorBtn.OnClick.AddListener(MethodBinding.Call(intro, "DoorBtn_Function", log));
        buttons.DoorBtn2.OnClick.AddListener(MethodBinding.Call(intro, "CloseDoor", log));
    }
}
