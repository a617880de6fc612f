using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// The pad's and the keyboard's way through the UI. Candidates are the interactable buttons,
/// toggles and sliders under a <see cref="FocusScope"/> that are shown and on top: the centre is
/// on the screen and the topmost element there is the candidate or a part of it, so whatever a
/// pop-up covers drops out. While the pad is the device in use, or since Tab was pressed and the
/// mouse left alone, one candidate holds the focus (the one marked
/// <see cref="Selectable.FocusFirst"/>, else the one nearest the candidates' middle, and a marked
/// one takes it over when it comes into view). On the pad the D-pad or the left stick moves it to
/// the nearest candidate in that direction (held, it repeats), South presses it, and on a slider
/// left and right move the value; on the keyboard Tab and Shift+Tab move it in reading order,
/// Enter or Space press it and Left and Right move a slider. The press that brings the ring up
/// (the first pad press or Tab after the mouse, or the first once buttons show again) only shows
/// it. Runs in the UI event system's step, also while the game is paused.
/// </summary>
public sealed partial class UiFocus
{
    /// <summary>Stick deflection that counts as a push.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>Seconds a direction is held before it repeats, and between repeats (real time).</summary>
    public const float RepeatDelay = 0.4f, RepeatInterval = 0.15f;

    /// <summary>A slider's change per step.</summary>
    public const float SliderStep = 0.05f;

    readonly List<(Selectable Selectable, Vector2 Centre)> candidates = [];
    readonly HashSet<Selectable> firstsShown = new(ReferenceEqualityComparer.Instance);
    Vector2 heldDirection;
    float heldFor;

    /// <summary>False leaves the left stick to the screen (the level map pans with it); the D-pad still moves the focus.</summary>
    public bool MovesWithStick { get; set; } = true;

    /// <summary>The element holding the focus, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>The focus ring shows: there is a focus, and the pad is the device in use or the
    /// keyboard has taken the focus with Tab.</summary>
    public bool ShowsRing { get; private set; }

    /// <summary>True when the element's centre is on the screen and nothing is drawn over it there:
    /// the test keys and pad buttons use before they act on an element.</summary>
    public static bool IsShownOnTop(UiLayout layout, SceneObject element)
    {
        if (layout.Find(element) is not { } node) return false;
        var centre = node.ScreenCentre;
        var screen = layout.ScreenSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y) return false;
        if (node.Scale.X <= 0 || node.Scale.Y <= 0) return false;
        int hit = layout.HitTest(centre);
        return hit >= 0 && layout.Nodes[hit].Element.Transform.IsChildOf(element.Transform);
    }

    internal void Update(UiLayout layout, InputSystem input, float realDeltaTime)
    {
        Collect(layout);
        int current = -1, arrived = -1;
        // Loops rather than FindIndex with lambdas, which would allocate their closures every frame.
        for (int i = 0; i < candidates.Count && current < 0; i++)
            if (candidates[i].Selectable.SceneObject == Focused) current = i;
        // A main action that has just come into view (a card opening, a pop-up's answer) takes the focus.
        for (int i = 0; i < candidates.Count && arrived < 0; i++)
            if (candidates[i].Selectable.FocusFirst && !firstsShown.Contains(candidates[i].Selectable)) arrived = i;
        firstsShown.Clear();
        foreach (var c in candidates)
            if (c.Selectable.FocusFirst) firstsShown.Add(c.Selectable);
        if (arrived >= 0 && current >= 0) Focused = candidates[current = arrived].Selectable.SceneObject;
        if (current < 0) Focused = null;
        bool wasShown = ShowsRing;
        ShowsRing = false;
        bool pad = input.LastDevice == InputDevice.Gamepad;
        bool tabbed = Tabbed(input, pad, ref current);
        if (!(pad || keyboardHolds) || candidates.Count == 0) return;
        if (current < 0)
        {
            current = Default();
            Focused = candidates[current].Selectable.SceneObject;
        }
        ShowsRing = true;
        // The press that brings the ring up only shows where the focus is: nothing is pressed
        // before the player has seen it.
        if (!wasShown || tabbed)
        {
            heldDirection = pad ? Direction(input, MovesWithStick) : Vector2.Zero;
            heldFor = 0;
            return;
        }
        var (selectable, centre) = candidates[current];
        if (Step(pad ? Direction(input, MovesWithStick) : SliderKeys(input, selectable), realDeltaTime) is { } direction)
        {
            if (selectable is Scrollbar slider && direction.Y == 0) slider.Value += direction.X * SliderStep;
            else if (Nearest(centre, direction) is { } next) Focused = candidates[next].Selectable.SceneObject;
        }
        if (pad && input.GetGamepadButtonDown(GamepadButtons.South))
        {
            input.Consume(GamepadButtons.South);
            Press(selectable);
        }
        if (!pad && PressKeyDown(input) is { } key)
        {
            input.Consume(key);
            Press(selectable);
        }
    }

    void Collect(UiLayout layout)
    {
        candidates.Clear();
        foreach (var node in layout.Nodes)
        {
            if (FocusableOn(node.Element) is not { } s || !InScope(node.Element)) continue;
            if (IsShownOnTop(layout, node.Element)) candidates.Add((s, node.ScreenCentre));
        }
    }

    static Selectable? FocusableOn(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is Selectable { IsActiveAndEnabled: true, Interactable: true, Focusable: true } s) return s;
        return null;
    }

    static bool InScope(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<FocusScope>() is { Enabled: true }) return true;
        return false;
    }

    int Default()
    {
        int marked = candidates.FindIndex(c => c.Selectable.FocusFirst);
        if (marked >= 0) return marked;
        var middle = candidates.Aggregate(Vector2.Zero, (sum, c) => sum + c.Centre) / candidates.Count;
        int best = 0;
        for (int i = 1; i < candidates.Count; i++)
            if (Vector2.DistanceSquared(candidates[i].Centre, middle) < Vector2.DistanceSquared(candidates[best].Centre, middle)) best = i;
        return best;
    }

    /// <summary>The direction pushed this frame (screen axes, y down), on the first frame of a push
    /// and at each repeat; null otherwise.</summary>
    Vector2? Step(Vector2 direction, float dt)
    {
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return null;
        }
        if (direction != heldDirection)
        {
            heldDirection = direction;
            heldFor = 0;
            return direction;
        }
        heldFor += dt;
        if (heldFor < RepeatDelay) return null;
        heldFor -= RepeatInterval;
        return direction;
    }

    static Vector2 Direction(InputSystem input, bool stick)
    {
        if (input.GetGamepadButton(GamepadButtons.DPadUp)) return -Vector2.UnitY;
        if (input.GetGamepadButton(GamepadButtons.DPadDown)) return Vector2.UnitY;
        if (input.GetGamepadButton(GamepadButtons.DPadLeft)) return -Vector2.UnitX;
        if (input.GetGamepadButton(GamepadButtons.DPadRight)) return Vector2.UnitX;
        var s = input.LeftStick;
        if (!stick || s.Length() < StickThreshold) return Vector2.Zero;
        // The stick points +y up; the screen's y runs down.
        return MathF.Abs(s.X) >= MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, -MathF.Sign(s.Y));
    }

    /// <summary>The candidate nearest in <paramref name="direction"/>, sideways distance counted
    /// twice so the focus keeps to its row or column.</summary>
    int? Nearest(Vector2 from, Vector2 direction)
    {
        int? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var offset = candidates[i].Centre - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    static void Press(Selectable selectable)
    {
        switch (selectable)
        {
            case Toggle toggle: toggle.IsOn = !toggle.IsOn; break;
            case Button button: button.OnClick.Invoke(); break;
        }
    }
}
