/*
 * Sets up a small UI world for tests and plays pointer input into it. The constructor joins the
 * scripted input, the input and event systems and a canvas; elements and buttons are then added
 * under that canvas or a given parent. The pointer methods change the scripted input and then run
 * a frame, so their effects can be checked as soon as they return.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

/// <summary>A world with input, UI events and one canvas, driven by a scripted pointer.</summary>
internal sealed class UiFixture
{
    /// <summary>
    /// Property initializers run before this body, so World and Input already exist here.
    /// </summary>
    public UiFixture(float width = 1280, float height = 720)
    {
        Input.State.WindowSize = new Vector2(width, height);
        InputSystem = World.AddSystem(new InputSystem(Input));
        Events = World.AddSystem(new UiEventSystem());
        Canvas = World.Create("Canvas").AddComponent<Canvas>();
    }

    public World World { get; } = new();
    public ScriptedInputSource Input { get; } = new();
    public InputSystem InputSystem { get; }
    public UiEventSystem Events { get; }
    public Canvas Canvas { get; }

    /// <summary>An element with an image, anchored at <paramref name="anchor"/> of its parent.</summary>
    public SceneObject Element(string name, Vector2 anchor, Vector2 size, Vector2 position = default, SceneObject? parent = null)
    {
        var o = World.Create(name, (parent ?? Canvas.SceneObject).Transform);
        o.AddComponent<UIRect>().Place(anchor, size, position);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>A button centred at <paramref name="position"/> reference pixels from the canvas centre.</summary>
    public Button Button(string name, Vector2 position, Vector2? size = null, SceneObject? parent = null) =>
        Element(name, new Vector2(0.5f), size ?? new Vector2(100, 50), position, parent).AddComponent<Button>();

    /// <summary>
    /// One step of a sixtieth of a second, also used to let time pass with the pointer unchanged.
    /// </summary>
    public void Frame() => World.Frame(1f / 60f);

    /// <summary>
    /// Leaves the pointer down, so later moves act as drags until Release is called.
    /// </summary>
    public void Press(Vector2 at)
    {
        Input.PressPointer(at);
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Input.MovePointer(at);
        Frame();
    }

    public void Release()
    {
        Input.ReleasePointer();
        Frame();
    }

    /// <summary>
    /// Takes two frames, so the press and the release are handled one after the other.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>
    /// Builds a new layout on each call, so changes made since the last frame are included. An
    /// object the layout does not hold throws.
    /// </summary>
    public UiNode Node(SceneObject o)
    {
        var layout = new UiLayout();
        layout.Build(World, Input.State.WindowSize);
        return layout.Find(o) ?? throw new InvalidOperationException($"'{o.Name}' is not laid out");
    }
}
