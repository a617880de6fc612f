using System.Numerics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Tests.Touch;

/// <summary>
/// An empty scene with physics, scripted pointer and touches in a 1280×720 window, pointer
/// events picked through colliders, and a main camera at the origin looking along +z. Frames
/// are 1/60 s.
/// </summary>
sealed class TouchWorld
{
    public const float FrameSeconds = 1f / 60f;
    public static readonly Vector2 Screen = new(1280, 720);

    public TouchWorld()
    {
        GameStatics.Reset();
        World = new World(new Log());
        var physics = World.AddSystem(new PhysicsWorld { Gravity = Vector3.Zero });
        Input.State.WindowSize = Screen;
        World.AddSystem(new InputSystem(Input));
        World.AddSystem(new UiEventSystem { Picker = physics });
        World.Scenes.Register("Touch", 0, _ => { });
        World.Scenes.LoadImmediately("Touch");
        var eye = World.Create("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        Camera = eye.AddComponent<Camera>();
    }

    public World World { get; }
    public ScriptedInputSource Input { get; } = new();
    public Camera Camera { get; }

    /// <summary>Where <paramref name="world"/> shows on the screen, in pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world, Screen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point under <paramref name="screen"/> at <paramref name="depth"/> from the camera.</summary>
    public Vector3 WorldAt(Vector2 screen, float depth) => Camera.ScreenToWorldPoint(new Vector3(screen, depth), Screen);

    public SceneObject Box(string name, Vector3 at, string tag = "Untagged", Vector3? size = null)
    {
        var o = World.Create(name);
        o.Transform.Position = at;
        o.Tag = tag;
        o.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return o;
    }

    public RigidBody Ball(string name, Vector3 at, string tag = "Untagged")
    {
        var o = World.Create(name);
        o.Transform.Position = at;
        o.Tag = tag;
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        return o.AddComponent<RigidBody>();
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Frame(FrameSeconds);
    }

    /// <summary>Presses at <paramref name="at"/> for a frame, then drags to <paramref name="to"/> for one.</summary>
    public void PressAndDrag(Vector2 at, Vector2 to)
    {
        Input.PressPointer(at);
        Frames();
        Input.MovePointer(to);
        Frames();
    }

    public void Release()
    {
        Input.ReleasePointer();
        Frames();
    }
}
