/*
 * Copies the window's current input state into one reused frame object, which DesktopInputSource
 * later maps to the engine's terms. Poll overwrites Current in place: mouse first, then the key
 * sets and typed text, then the gamepad through PollGamepad, then window state. Two static tables
 * pair each raylib key and button with its enum name, and those names are what the frame's sets
 * hold. LoadGamepadMappings stands apart and touches none of this state.
 */
using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Desktop.Input;

/// <summary>Reads the window's mouse, keyboard, gamepad and state into a <see cref="DesktopInputFrame"/>.</summary>
public sealed class RaylibInput
{
    const int MaxGamepads = 4;

    /// <summary>
    /// Built once so polling neither walks the enum nor formats names each frame.
    /// DesktopInputMapping looks these exact strings up with ordinal comparison, so a changed
    /// spelling would leave a key unmapped.
    /// </summary>
    static readonly (KeyboardKey Key, string Name)[] Keys =
        Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Select(k => (k, k.ToString())).ToArray();

    static readonly (GamepadButton Button, string Name)[] Buttons =
        Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).Select(b => (b, b.ToString())).ToArray();

    readonly System.Text.StringBuilder typed = new();

    /// <summary>
    /// The same instance for the object's whole life; a caller that wants to compare two frames
    /// must copy the values before the next Poll.
    /// </summary>
    public DesktopInputFrame Current { get; } = new();

    /// <summary>Adds gamepad mappings in the SDL/GLFW text format from a file and from the
    /// SDL_GAMECONTROLLERCONFIG variable, on top of the ones built into GLFW. Missing sources are
    /// skipped; a failed load is logged.</summary>
    public static void LoadGamepadMappings(string? file, Log log)
    {
        var sources = new List<string>();
        if (file is not null && File.Exists(file)) sources.Add(File.ReadAllText(file));
        if (Environment.GetEnvironmentVariable("SDL_GAMECONTROLLERCONFIG") is { Length: > 0 } env) sources.Add(env);
        // Each text is loaded on its own, so a failure in the file does not keep the variable's
        // mappings from being tried.
        foreach (var text in sources)
            if (Raylib.SetGamepadMappings(text) <= 0) log.Warning("gamepad mappings could not be read");
    }

    /// <summary>Reads this frame's input; call once per frame after the window's events came in
    /// (after the previous EndDrawing).</summary>
    public DesktopInputFrame Poll()
    {
        var f = Current;
        f.Pointer = Raylib.GetMousePosition();
        f.PointerDelta = Raylib.GetMouseDelta();
        f.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        f.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        f.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        f.SecondaryDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        f.MiddleDown = Raylib.IsMouseButtonDown(MouseButton.Middle);
        // Order matters: on the press frame the button is also down, so a press with a delta of
        // (3, 0) must give Began before Moved is considered; on the release frame it is already
        // up, so Ended must come before None.
        f.TouchPhase = f.PointerPressed ? PointerPhase.Began
            : f.PointerReleased ? PointerPhase.Ended
            : !f.PointerDown ? PointerPhase.None
            : f.PointerDelta != Vector2.Zero ? PointerPhase.Moved : PointerPhase.Stationary;
        f.Wheel = Raylib.GetMouseWheelMove();

        f.KeysDown.Clear();
        f.KeysPressed.Clear();
        f.KeysReleased.Clear();
        foreach (var (key, name) in Keys)
        {
            if (Raylib.IsKeyDown(key)) f.KeysDown.Add(name);
            if (Raylib.IsKeyPressed(key)) f.KeysPressed.Add(name);
            if (Raylib.IsKeyReleased(key)) f.KeysReleased.Add(name);
        }
        typed.Clear();
        // Raylib queues typed characters and returns 0 once the queue is empty, so this drains
        // several per frame. Code points above U+FFFF become two chars, which a plain cast would
        // lose.
        for (int ch = Raylib.GetCharPressed(); ch > 0; ch = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(ch));
        f.TypedText = typed.ToString();

        PollGamepad(f.Gamepad);

        f.WindowWidth = Raylib.GetScreenWidth();
        f.WindowHeight = Raylib.GetScreenHeight();
        f.Focused = Raylib.IsWindowFocused();
        f.Minimized = Raylib.IsWindowMinimized();
        f.Resized = Raylib.IsWindowResized();
        f.CloseRequested = Raylib.WindowShouldClose();
        return f;
    }

    static unsafe void PollGamepad(GamepadFrame g)
    {
        g.ButtonsDown.Clear();
        g.ButtonsPressed.Clear();
        int pad = -1;
        // The lowest available slot wins: with pads in 1 and 2, pad is 1. The search repeats every
        // frame, so pads may come and go.
        for (int i = 0; i < MaxGamepads && pad < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) pad = i;
        g.Connected = pad >= 0;
        if (pad < 0)
        {
            g.Name = "";
            g.LeftStick = g.RightStick = Vector2.Zero;
            // Written as 0 directly, since the conversion below would turn a raw 0 into 0.5, a
            // half-pulled trigger.
            g.LeftTrigger = g.RightTrigger = 0;
            return;
        }
        g.Name = Utf8StringUtils.GetUTF8String(Raylib.GetGamepadName(pad)) ?? "";
        g.LeftStick = new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        g.RightStick = new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        // Triggers report −1 released .. 1 pressed.
        g.LeftTrigger = (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        g.RightTrigger = (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        foreach (var (button, name) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, button)) g.ButtonsDown.Add(name);
            if (Raylib.IsGamepadButtonPressed(pad, button)) g.ButtonsPressed.Add(name);
        }
    }
}
