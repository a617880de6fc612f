using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;

using TrainGame.Game.State;

namespace TrainGame.Game.Cameras;

public sealed partial class Orbit
{
    readonly List<SolidBox> clearanceScratch = [];

    /// <summary>How far the side view trails its anchor's yaw, in degrees.</summary>
    public const float SideViewYawOffset = 15f;

    protected override void Start()
    {
        instance = this;
        height = 3.5f;
        distance = 10f;
        damp_height = 2f;
        damp_rotation = 3f;
        if (menu) return;
        // The train's anchors exist once the level has placed it.
        Invoke(nameof(DelayFind), 2f);
        Invoke(nameof(Follow), 2f);
    }

    void DelayFind()
    {
        bool firstLevels = SceneNames.NameHas(ActiveSceneName, "Level1");
        if (firstLevels) Prefs.SetInt("FirstL1", 1);
        startPos = World.Find("CamPos")?.Transform;
        driverPos = World.Find("DriverPos")?.Transform;
        sidePos = World.Find("SidePos")?.Transform;
        topPos = World.Find("TopPos")?.Transform;
        player = firstLevels ? startPos : sidePos;
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Puts the camera behind the chosen anchor with damped height and yaw, looking at it.</summary>
    void Follow()
    {
        if (TrainController.instance is not { } hud || TrainManager.instance is not { } train) return;
        ChooseAnchor(hud.camCount, train.isDummyAI);
        if (player is null || player.SceneObject.IsDestroyed) return;

        float wantedYaw = player.EulerAngles.Y - rot_offset.Y;
        float wantedHeight = player.Position.Y + height;
        float dt = Time.DeltaTime;
        float currentHeight = VectorMath.Lerp(Transform.Position.Y, wantedHeight, damp_height * dt);
        float currentYaw = LerpAngle(Transform.EulerAngles.Y, wantedYaw, damp_rotation * dt);

        var behind = Vector3.Transform(new Vector3(0, 0, -distance), Quaternion.CreateFromAxisAngle(Vector3.UnitY, currentYaw * MathF.PI / 180f));
        var position = (player.Position + behind) with { Y = currentHeight };
        // Out of platforms, buildings, tunnel walls and the ground, where the level says where they are.
        if (CameraSolids.instance is { SceneObject.IsDestroyed: false } solids)
            position = CameraClearance.Clear(solids.Scenery, player.Position, position, clearanceScratch, mayMirror: player == sidePos);
        Transform.Position = position;
        Transform.LookAt(player.Position);
    }

    /// <summary>The view index picks the anchor and the yaw offset; any other index keeps both.</summary>
    void ChooseAnchor(int view, bool selfRunning)
    {
        if (selfRunning)
        {
            player = startPos;
            return;
        }
        (Transform? anchor, float yaw) = view switch
        {
            0 => (startPos, 0f),
            1 => (driverPos, 0f),
            2 => (sidePos, SideViewYawOffset),
            3 => (topPos, 0f),
            _ => (player, rot_offset.Y),
        };
        player = anchor;
        rot_offset.Y = yaw;
    }

    /// <summary>Moves an angle in degrees towards another along the shorter arc; t is clamped to 0..1.</summary>
    static float LerpAngle(float from, float to, float t)
    {
        float delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * Math.Clamp(t, 0f, 1f);
    }
}
