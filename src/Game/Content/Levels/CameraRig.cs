using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Content.Levels;

/// <summary>The level's cameras: the main camera on its follow rig, and the platform intro's camera.</summary>
public static class CameraRig
{
    /// <summary>Where the game glides the intro camera to, in its rig's space (local x and y).</summary>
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
    /// The intro camera, made before the main camera so it is the view while it lives. Where the
    /// level's opening (<see cref="StartTween"/>) glides in this scene, the camera is a root object
    /// placed 46 units back along the platform from the glide's end, which is the plan's intro
    /// point. Elsewhere it hangs under a rig turned and placed so that the platform intro's glide
    /// (local x to 950.8, then local y to −11) runs along the platform and ends at the intro point.
    /// Either way it looks across at the train.
    /// </summary>
    public static SceneObject Intro(LevelContext c, Vector3 target)
    {
        var start = c.Pose("main", c.Plan.Start.TrainAt);
        // Along the line: a yaw of heading − 90° turns +x onto it.
        var alongLine = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (start.Heading - 90f) * MathF.PI / 180f);
        var back = new Vector3(-GlideLength, Descent, 0);
        SceneObject cam;
        if (StartTween.GlideEndFor(c.Plan.SceneName) is { } end)
        {
            target = end;
            cam = c.Kit.Create("IntroCamera", target + Vector3.Transform(back, alongLine), Quaternion.Identity);
        }
        else
        {
            var rigPosition = target - Vector3.Transform(new Vector3(IntroEndX, IntroEndY, 0), alongLine);
            var rig = c.Kit.Create("IntroRig", rigPosition, alongLine);
            cam = c.Kit.Create("IntroCamera", new Vector3(IntroEndX, IntroEndY, 0) + back, Quaternion.Identity, rig.Transform);
        }
        cam.Tag = Camera.MainCameraTag;
        var toTrack = start.Position + new Vector3(0, 1.5f, 0) - target;
        toTrack = Vector3.Normalize(new Vector3(toTrack.X, 0, toTrack.Z)) * 10f + start.Tangent * 3f + new Vector3(0, -1.6f, 0);
        cam.Transform.Rotation = EulerMath.LookRotation(toTrack, Vector3.UnitY);
        cam.AddComponent<Camera>().Far = 3000f;
        return cam;
    }

    /// <summary>Puts the level's opening on the intro camera: <see cref="StartTween"/> where it
    /// glides in this scene (it owns the first run's hints too), the plain platform intro elsewhere.
    /// Both work the same door buttons, the same boarding passengers and the HUD they hide. The plain
    /// intro has no hand-over hints, so there the hints' manager starts with the level.</summary>
    public static void WireOpening(SceneObject cam, string sceneName, BuiltHud hud, SceneObject mainCamera, SceneObject? boarding)
    {
        if (StartTween.GlideEndFor(sceneName) is null)
        {
            WireIntro(cam, hud.Intro, hud.GameUI, boarding);
            hud.Hints.Manager.Enabled = true;
            return;
        }
        var opening = cam.AddComponent<StartTween>();
        opening.DoorBtnHelp = hud.Intro.DoorBtn.SceneObject;
        opening.DoorBtn2 = hud.Intro.DoorBtn2.SceneObject;
        opening.UI_DoorText = hud.Intro.UI_DoorText;
        opening.Game_UI = hud.GameUI;
        opening.AI_group = boarding;
        opening.Player_MainCamera = mainCamera;
        opening.help = hud.Hints.Help;
        hud.StopGuide.FirstHint = hud.StopGuide.Hint;
        opening.TutorialImage = hud.Hints.TutorialImage;
        opening.tool = hud.Hints.Manager.HelpCanvas;
        (opening.anim1, opening.anim2) = Boarders(boarding);
        var log = cam.World.Log;
        hud.Intro.DoorBtn.OnClick.AddListener(MethodBinding.Call(opening, "Play", log));
        hud.Intro.DoorBtn2.OnClick.AddListener(MethodBinding.Call(opening, "CloseDoor", log));
        // The speed hint waits for the throttle: its first movement acknowledges it.
        var check = MethodBinding.Call(opening, "Check", log);
        hud.Controller.scrollbar.OnValueChanged.AddListener(_ => check());
        hud.Hints.HintsButton.SceneObject.SetActive(true);
        hud.Hints.HintsButton.OnClick.AddListener(MethodBinding.Call(opening, "OnClickBtnOperation", log));
        HintsSwitchLabel.Follow(hud.Hints.HintsButton, opening);
    }

    /// <summary>Puts the intro's component on its camera with the door buttons, the boarding
    /// passengers and the HUD it hides; the door buttons are bound to its operations.</summary>
    static void WireIntro(SceneObject cam, IntroButtons buttons, SceneObject gameUi, SceneObject? boarding)
    {
        var intro = cam.AddComponent<cameraTweening>();
        intro.DoorBtn = buttons.DoorBtn.SceneObject;
        intro.DoorBtn2 = buttons.DoorBtn2.SceneObject;
        intro.UI_DoorText = buttons.UI_DoorText;
        intro.SkipCaption = buttons.SkipCaption;
        intro.Game_UI = gameUi;
        intro.AI_GROUP = boarding;
        intro.Dooropen = "check";
        intro.DoorClosed = "lock";
        (intro.anim1, intro.anim2) = Boarders(boarding);
        var log = cam.World.Log;
        buttons.DoorBtn.OnClick.AddListener(MethodBinding.Call(intro, "DoorBtn_Function", log));
        buttons.DoorBtn2.OnClick.AddListener(MethodBinding.Call(intro, "CloseDoor", log));
    }

    /// <summary>The first two passengers of the boarding group, whose walk the door buttons start.</summary>
    static (Animator?, Animator?) Boarders(SceneObject? boarding)
    {
        var people = boarding?.GetComponentsInChildren<Animator>() ?? [];
        return (people.Count > 0 ? people[0] : null, people.Count > 1 ? people[1] : null);
    }
}
