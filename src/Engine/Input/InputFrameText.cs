/*
 * Turns one frame into a line of space-separated name=value fields and back. Format writes the
 * fields in a fixed order and leaves out those at rest; Parse splits the line at spaces and hands
 * each field to Apply, which picks the helper that reads its value. The helpers throw
 * FormatException on bad text, and Parse puts the field's name in front of the message. A field
 * added to Format needs a matching case in Apply, because unknown names are refused.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace TrainGame.Engine.Input;

/// <summary>
/// One <see cref="InputFrame"/> as one line of text, for recordings:
/// <c>dt=0.016666668 win=1280x720 ptr=640,360 btn=L keys=Space,W pad=South fam=Shapes ls=0.5,-1 rs=0,0 lt=0.2 rt=1 touch=0:10,20:Began;1:5,6:Moved focus=lost</c>.
/// Numbers are written in their shortest exact form, so a line reads back to the same bits.
/// dt, win and ptr are always written; the other fields only when they hold something.
/// </summary>
public static class InputFrameText
{
    /// <summary>
    /// Fixes the decimal point: under a culture with decimal commas, the number 0.5 would be
    /// written with the same comma that separates the two halves of a pair.
    /// </summary>
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Format(InputFrame frame)
    {
        var sb = new StringBuilder(64);
        sb.Append("dt=").Append(Num(frame.DeltaTime));
        sb.Append(" win=").Append(Num(frame.WindowSize.X)).Append('x').Append(Num(frame.WindowSize.Y));
        sb.Append(" ptr=").Append(Pair(frame.Pointer));
        // From here on a field may be missing, and Parse then leaves the new frame's own value in
        // place, so the value skipped by each test must equal that default.
        if (frame.Buttons != PointerButtons.None) sb.Append(" btn=").Append(ButtonLetters(frame.Buttons));
        if (!frame.Keys.IsEmpty) sb.Append(" keys=").AppendJoin(',', frame.Keys.Keys);
        // None is filtered out because HasFlag is true for a zero flag, which would list None
        // beside the buttons actually held.
        if (frame.Gamepad != GamepadButtons.None) sb.Append(" pad=").AppendJoin(',', Enum.GetValues<GamepadButtons>().Where(b => b != GamepadButtons.None && frame.Gamepad.HasFlag(b)));
        if (frame.PadFamily != GamepadFamily.Letters) sb.Append(" fam=").Append(frame.PadFamily);
        if (frame.LeftStick != Vector2.Zero) sb.Append(" ls=").Append(Pair(frame.LeftStick));
        if (frame.RightStick != Vector2.Zero) sb.Append(" rs=").Append(Pair(frame.RightStick));
        if (frame.LeftTrigger != 0) sb.Append(" lt=").Append(Num(frame.LeftTrigger));
        if (frame.RightTrigger != 0) sb.Append(" rt=").Append(Num(frame.RightTrigger));
        if (frame.Touches.Count > 0)
            sb.Append(" touch=").AppendJoin(';', frame.Touches.Select(t => $"{t.Id.ToString(Invariant)}:{Pair(t.Position)}:{t.Phase}"));
        if (frame.FocusLost) sb.Append(" focus=").Append(FocusLostText);
        return sb.ToString();
    }

    /// <summary>Reads a line written by <see cref="Format"/>; throws <see cref="FormatException"/>
    /// naming the field that is wrong.</summary>
    public static InputFrame Parse(string line)
    {
        // Missing fields keep this frame's initial values, so "dt=0.5" alone reads as a 1280x720
        // window with the pointer at 0,0.
        var frame = new InputFrame();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = token.IndexOf('=', StringComparison.Ordinal);
            // Refuses both a token without '=' (index -1) and one with nothing before it (index
            // 0). An empty value passes here and is left to the field's helper.
            if (eq <= 0) throw new FormatException($"'{Clip(token)}' is not a field=value pair");
            string name = token[..eq], value = token[(eq + 1)..];
            // Without this check a second touch field would add its fingers to the first one's,
            // while a repeat of another field would silently replace its value.
            if (!seen.Add(name)) throw new FormatException($"field '{name}' appears twice");
            // The helpers don't know which field they read, so the name is added here: "lt=abc"
            // ends as "field 'lt': 'abc' is not a number".
            try { Apply(frame, name, value); }
            catch (FormatException ex) { throw new FormatException($"field '{name}': {ex.Message}"); }
        }
        if (!seen.Contains("dt")) throw new FormatException("the frame has no 'dt' field");
        return frame;
    }

    static void Apply(InputFrame frame, string name, string value)
    {
        switch (name)
        {
            case "dt": frame.DeltaTime = ParseNum(value); break;
            case "win": frame.WindowSize = ParsePair(value, 'x'); break;
            case "ptr": frame.Pointer = ParsePair(value, ','); break;
            case "btn": frame.Buttons = ParseButtons(value); break;
            case "keys": frame.Keys = ParseKeys(value); break;
            case "pad": frame.Gamepad = ParseGamepad(value); break;
            case "fam": frame.PadFamily = ParseFamily(value); break;
            case "ls": frame.LeftStick = ParsePair(value, ','); break;
            case "rs": frame.RightStick = ParsePair(value, ','); break;
            case "lt": frame.LeftTrigger = ParseNum(value); break;
            case "rt": frame.RightTrigger = ParseNum(value); break;
            // Keeps the fingers in written order, which matters because the first one drives the
            // primary pointer. An empty value still yields one empty part, which ParseTouch
            // refuses.
            case "touch": foreach (var part in value.Split(';')) frame.Touches.Add(ParseTouch(part)); break;
            case "focus":
                // Only the lost state has a spelling; a focused window is expressed by leaving the
                // field out.
                if (value != FocusLostText) throw new FormatException($"'{Clip(value)}' is not '{FocusLostText}'");
                frame.FocusLost = true;
                break;
            default: throw new FormatException("unknown field");
        }
    }

    const string FocusLostText = "lost";

    static string Num(float v) => v.ToString("R", Invariant);
    static string Pair(Vector2 v) => Num(v.X) + "," + Num(v.Y);

    static string ButtonLetters(PointerButtons b) =>
        (b.HasFlag(PointerButtons.Left) ? "L" : "") + (b.HasFlag(PointerButtons.Right) ? "R" : "") + (b.HasFlag(PointerButtons.Middle) ? "M" : "");

    static float ParseNum(string s)
    {
        // The finite check refuses "NaN" and "Infinity", and also a number too large for a float
        // such as 1e39, which parses to infinity instead of failing.
        if (!float.TryParse(s, NumberStyles.Float, Invariant, out float v) || !float.IsFinite(v))
            throw new FormatException($"'{Clip(s)}' is not a number");
        return v;
    }

    static Vector2 ParsePair(string s, char separator)
    {
        var parts = s.Split(separator);
        if (parts.Length != 2) throw new FormatException($"'{Clip(s)}' is not two numbers joined by '{separator}'");
        return new Vector2(ParseNum(parts[0]), ParseNum(parts[1]));
    }

    /// <summary>
    /// Each letter is OR-ed in, so order and repeats don't matter ("RL" equals "LR"), and an empty
    /// value gives None.
    /// </summary>
    static PointerButtons ParseButtons(string s)
    {
        var buttons = PointerButtons.None;
        foreach (char c in s)
            buttons |= c switch
            {
                'L' => PointerButtons.Left,
                'R' => PointerButtons.Right,
                'M' => PointerButtons.Middle,
                _ => throw new FormatException($"'{c}' is not a mouse button (L, R or M)"),
            };
        return buttons;
    }

    static KeySet ParseKeys(string s)
    {
        var keys = KeySet.Empty;
        foreach (var name in s.Split(','))
        {
            // Names must match in case. IsDefined alone would let a number through when it equals
            // a defined key's value, hence the extra IsNumeric test.
            if (!Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || IsNumeric(name))
                throw new FormatException($"'{Clip(name)}' is not a key");
            keys = keys.With(key);
        }
        return keys;
    }

    static GamepadButtons ParseGamepad(string s)
    {
        var buttons = GamepadButtons.None;
        foreach (var name in s.Split(','))
        {
            // None is refused as a name because Format never lists it; no buttons means no pad
            // field.
            if (!Enum.TryParse<GamepadButtons>(name, ignoreCase: false, out var b) || b == GamepadButtons.None || !Enum.IsDefined(b) || IsNumeric(name))
                throw new FormatException($"'{Clip(name)}' is not a gamepad button");
            buttons |= b;
        }
        return buttons;
    }

    static GamepadFamily ParseFamily(string s) =>
        Enum.TryParse<GamepadFamily>(s, ignoreCase: false, out var f) && Enum.IsDefined(f) && !IsNumeric(s)
            ? f : throw new FormatException($"'{Clip(s)}' is not a pad family");

    static TouchPoint ParseTouch(string s)
    {
        // Splits "0:10,20:Began" into id 0, position "10,20" and phase Began; the position's own
        // comma is left for ParsePair.
        var parts = s.Split(':');
        if (parts.Length != 3) throw new FormatException($"'{Clip(s)}' is not id:x,y:phase");
        if (!int.TryParse(parts[0], NumberStyles.Integer, Invariant, out int id)) throw new FormatException($"'{Clip(parts[0])}' is not a touch id");
        if (!Enum.TryParse<TouchPhase>(parts[2], ignoreCase: false, out var phase) || !Enum.IsDefined(phase) || IsNumeric(parts[2]))
            throw new FormatException($"'{Clip(parts[2])}' is not a touch phase");
        return new TouchPoint(id, ParsePair(parts[1], ','), phase);
    }

    // Enum.TryParse also accepts numbers; recordings only ever hold names.
    static bool IsNumeric(string s) => s.Length > 0 && (char.IsDigit(s[0]) || s[0] == '-' || s[0] == '+');

    /// <summary>
    /// Keeps error messages short when a damaged line is one huge token: 50 characters become the
    /// first 40 and an ellipsis.
    /// </summary>
    static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
