using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Input;

/// <summary>
/// The input of the current frame, read by components. At the start of every frame it polls its
/// <see cref="Source"/> once, stamps the frame's real seconds into it, hands it to the
/// <see cref="Recorder"/> if one is set, and derives what changed since the previous frame: key
/// and button presses and releases, pointer movement, touch phases (the mouse plays touch 0 when
/// the source reports no fingers) and the axes "Mouse X" and "Mouse Y".
/// </summary>
public sealed partial class InputSystem : WorldSystem
{
    /// <summary>Window height the mouse axes are measured against, in pixels.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>"Mouse X"/"Mouse Y" per pixel of movement in a window <see cref="ReferenceHeight"/>
    /// pixels high: 0.1, the sensitivity desktop games give their mouse axes. In another window
    /// the pixels are scaled first, so the same hand movement across the window gives the same value.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    static readonly Vector2 DefaultScreen = new(1280, 720);
    readonly List<Touch> touches = [];
    readonly HashSet<string> unknownAxes = new(StringComparer.Ordinal);
    InputFrame current = new();
    InputFrame previous = new();
    bool hasPrevious;
    GamepadButtons consumed;
    KeySet consumedKeys;

    public InputSystem(IInputSource source) => Source = source;

    public IInputSource Source { get; set; }

    /// <summary>Takes input from <paramref name="source"/> from the next frame on, as if
    /// <paramref name="last"/> had been the frame before it: a replay resumes with the presses and
    /// releases its recording saw.</summary>
    public void Continue(IInputSource source, InputFrame last)
    {
        Source = source;
        current = last.Clone();
        hasPrevious = true;
    }

    /// <summary>When set, every polled frame is written to it.</summary>
    public InputRecordingWriter? Recorder { get; set; }

    /// <summary>Derive touch 0 from the left mouse button when the source reports no fingers.</summary>
    public bool MouseActsAsTouch { get; set; } = true;

    /// <summary>This frame's raw state. Do not change it.</summary>
    public InputFrame Current => current;

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize => current.WindowSize;

    /// <summary>The window size of the world's input system, or 1280×720 without one.</summary>
    public static Vector2 ScreenSizeOf(World world) => world.GetSystem<InputSystem>()?.ScreenSize ?? DefaultScreen;

    /// <summary>Mouse position in pixels, origin top left, y down.</summary>
    public Vector2 PointerPosition => current.Pointer;

    /// <summary>Mouse movement since the previous frame in pixels (zero on the first frame).</summary>
    public Vector2 PointerDelta { get; private set; }

    public PointerState PrimaryPointer { get; private set; }

    public bool GetPointerButton(PointerButtons button) => (current.Buttons & button) != 0;
    public bool GetPointerButtonDown(PointerButtons button) => (current.Buttons & button) != 0 && (previous.Buttons & button) == 0;
    public bool GetPointerButtonUp(PointerButtons button) => (current.Buttons & button) == 0 && (previous.Buttons & button) != 0;

    public bool GetKey(Key key) => current.Keys.Contains(key);
    public bool GetKeyDown(Key key) => current.Keys.Contains(key) && !previous.Keys.Contains(key) && !consumedKeys.Contains(key);
    public bool GetKeyUp(Key key) => !current.Keys.Contains(key) && previous.Keys.Contains(key);

    /// <summary>Some key went down this frame and nothing has acted on it yet.</summary>
    public bool AnyKeyDown => !current.Keys.Except(previous.Keys).Except(consumedKeys).IsEmpty;

    public bool GetGamepadButton(GamepadButtons button) => (current.Gamepad & button) != 0;
    public bool GetGamepadButtonDown(GamepadButtons button) => (current.Gamepad & button & ~consumed) != 0 && (previous.Gamepad & button) == 0;

    /// <summary>Some pad button went down this frame and nothing has acted on it yet.</summary>
    public bool AnyGamepadButtonDown => (current.Gamepad & ~previous.Gamepad & ~consumed) != 0;

    /// <summary>The press of <paramref name="button"/> has been acted on: for the rest of the frame
    /// it no longer reads as pressed, so the press that closed a pop-up does not also brake the train.</summary>
    public void Consume(GamepadButtons button) => consumed |= button;

    /// <summary>The press of <paramref name="key"/> has been acted on (the menus' focus pressed a
    /// button with it): for the rest of the frame it no longer reads as pressed, so the same Enter
    /// does not also work a shortcut.</summary>
    public void Consume(Key key) => consumedKeys = consumedKeys.With(key);
    public bool GetGamepadButtonUp(GamepadButtons button) => (current.Gamepad & button) == 0 && (previous.Gamepad & button) != 0;

    public Vector2 LeftStick => current.LeftStick;
    public Vector2 RightStick => current.RightStick;
    public float LeftTrigger => current.LeftTrigger;
    public float RightTrigger => current.RightTrigger;

    /// <summary>How the connected pad labels its buttons.</summary>
    public GamepadFamily PadFamily => current.PadFamily;

    /// <summary>The device the player used last: a pad button or a stick or trigger pushed past
    /// half way makes it the pad; a key, a mouse button or a mouse movement makes it the keyboard
    /// and mouse. It starts as the keyboard and mouse.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>A mouse button went down or the mouse moved 3 px or more this frame.</summary>
    public bool PointerUsed { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>
    /// A named axis: "Mouse X" (rightwards positive) and "Mouse Y" (upwards positive), the
    /// pointer's movement this frame scaled by <see cref="MouseAxisPerPixel"/>. Mouse axes are
    /// not smoothed, so this equals <see cref="GetAxisRaw"/>. An unknown name reads 0 and is
    /// logged once.
    /// </summary>
    public float GetAxis(string name) => GetAxisRaw(name);

    public float GetAxisRaw(string name)
    {
        float perPixel = MouseAxisPerPixel * (current.WindowSize.Y > 0 ? ReferenceHeight / current.WindowSize.Y : 1f);
        switch (name)
        {
            case "Mouse X": return PointerDelta.X * perPixel;
            case "Mouse Y": return -PointerDelta.Y * perPixel;
            default:
                if (unknownAxes.Add(name)) World.Log.Warning($"Input axis '{name}' is not defined; it reads 0");
                return 0f;
        }
    }

    protected internal override void BeginFrame()
    {
        var frame = Source.Poll();
        frame.DeltaTime = World.Clock.UnscaledDeltaTime;
        Recorder?.Write(frame);
        // The first frame is compared with an idle one at the same place: held keys count as
        // pressed, and the pointer has not moved.
        // The system keeps its own two frames and copies the polled one in, so a source may hand
        // out the same object every frame and a steady frame allocates nothing.
        (previous, current) = (current, previous);
        if (!hasPrevious) previous.CopyFrom(new InputFrame { WindowSize = frame.WindowSize, Pointer = frame.Pointer });
        current.CopyFrom(frame);
        hasPrevious = true;
        consumed = GamepadButtons.None;
        consumedKeys = KeySet.Empty;
        PointerDelta = current.Pointer - previous.Pointer;
        DeriveTouches();
        PrimaryPointer = DerivePrimaryPointer();
        PointerUsed = (current.Buttons & ~previous.Buttons) != 0 || PointerDelta.Length() > PointerThreshold;
        LastDevice = DeviceUsed() ?? LastDevice;
        if (current.FocusLost != previous.FocusLost) World.ApplicationPause(current.FocusLost);
    }

    /// <summary>Half a deflection: sticks resting a little off centre must not claim the player.</summary>
    const float DeviceThreshold = 0.5f;

    /// <summary>Pointer travel in one frame that counts as using the mouse, in pixels.</summary>
    const float PointerThreshold = 3f;

    InputDevice? DeviceUsed()
    {
        bool pad = (current.Gamepad & ~previous.Gamepad) != 0
            || current.LeftStick.Length() > DeviceThreshold || current.RightStick.Length() > DeviceThreshold
            || current.LeftTrigger > DeviceThreshold || current.RightTrigger > DeviceThreshold;
        if (pad) return InputDevice.Gamepad;
        bool keyboard = AnyKeyDown || PointerUsed;
        return keyboard ? InputDevice.KeyboardMouse : null;
    }
}
