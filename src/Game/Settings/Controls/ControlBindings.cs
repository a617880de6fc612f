using System.Text.Json.Serialization;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Settings.Controls;

/// <summary>
/// The key and pad button of every action. Immutable: a change gives new bindings. No two actions
/// share a key or a pad button: binding one that another action holds swaps the two, so the
/// other action takes over the old key or button. Kept in settings.json as
/// <c>"Controls": { "Horn": { "Key": "H", "Pad": "North" }, ... }</c>; a damaged or unknown entry
/// reads as its default and is listed in <see cref="Problems"/>, which the settings store logs.
/// </summary>
[JsonConverter(typeof(ControlBindingsJson))]
public sealed class ControlBindings : IEquatable<ControlBindings>
{
    readonly Dictionary<ControlAction, ControlBinding> map;

    public static readonly ControlBindings Defaults = new(ControlDefaults.Bindings, []);

    internal ControlBindings(IReadOnlyDictionary<ControlAction, ControlBinding> bindings, IReadOnlyList<string> problems)
    {
        map = new Dictionary<ControlAction, ControlBinding>();
        foreach (var action in Enum.GetValues<ControlAction>())
            map[action] = bindings.TryGetValue(action, out var b) ? b : ControlDefaults.Bindings[action];
        Problems = problems;
    }

    /// <summary>Every action, in the order of the Controls page.</summary>
    public static IReadOnlyList<ControlAction> Actions { get; } = Enum.GetValues<ControlAction>();

    /// <summary>What was wrong with the stored bindings when they were read (one line per entry).</summary>
    [JsonIgnore]
    public IReadOnlyList<string> Problems { get; }

    public ControlBinding this[ControlAction action] => map[action];

    /// <summary>The action that holds <paramref name="key"/>, if any.</summary>
    public ControlAction? HolderOf(Key key)
    {
        foreach (var (action, b) in map)
            if (b.Key == key) return action;
        return null;
    }

    /// <summary>The action that holds <paramref name="button"/>, if any.</summary>
    public ControlAction? HolderOf(GamepadButtons button)
    {
        foreach (var (action, b) in map)
            if (button != GamepadButtons.None && b.Pad == button) return action;
        return null;
    }

    /// <summary>These bindings with <paramref name="key"/> on <paramref name="action"/>; the action that
    /// held it gets <paramref name="action"/>'s old key. A reserved key changes nothing.</summary>
    public ControlBindings WithKey(ControlAction action, Key key)
    {
        if (ControlDefaults.IsReserved(key)) return this;
        var next = new Dictionary<ControlAction, ControlBinding>(map);
        if (HolderOf(key) is { } holder && holder != action) next[holder] = next[holder] with { Key = map[action].Key };
        next[action] = next[action] with { Key = key };
        return new ControlBindings(next, []);
    }

    /// <summary>These bindings with <paramref name="button"/> on <paramref name="action"/>; the action
    /// that held it gets <paramref name="action"/>'s old button.</summary>
    public ControlBindings WithPad(ControlAction action, GamepadButtons button)
    {
        var next = new Dictionary<ControlAction, ControlBinding>(map);
        if (HolderOf(button) is { } holder && holder != action) next[holder] = next[holder] with { Pad = map[action].Pad };
        next[action] = next[action] with { Pad = button };
        return new ControlBindings(next, []);
    }

    /// <summary>The key of <paramref name="action"/> is held (its own or its fixed one).</summary>
    public bool Held(InputSystem input, ControlAction action) =>
        AnyKey(input, action, KeyEdge.Held) || (map[action].Pad is var p && p != GamepadButtons.None && input.GetGamepadButton(p));

    /// <summary>The key or button of <paramref name="action"/> went down this frame.</summary>
    public bool Pressed(InputSystem input, ControlAction action) =>
        AnyKey(input, action, KeyEdge.Down) || (map[action].Pad is var p && p != GamepadButtons.None && input.GetGamepadButtonDown(p));

    /// <summary>The key or button of <paramref name="action"/> came up this frame.</summary>
    public bool Released(InputSystem input, ControlAction action) =>
        AnyKey(input, action, KeyEdge.Up) || (map[action].Pad is var p && p != GamepadButtons.None && input.GetGamepadButtonUp(p));

    enum KeyEdge { Held, Down, Up }

    // The edge as a value rather than a method group: a method group makes a new delegate on
    // every call, and these run for every action every frame.
    bool AnyKey(InputSystem input, ControlAction action, KeyEdge edge) =>
        (map[action].Key is { } key && Test(input, key, edge)) || (ControlDefaults.FixedKey(action) is { } fixedKey && Test(input, fixedKey, edge));

    static bool Test(InputSystem input, Key key, KeyEdge edge) => edge switch
    {
        KeyEdge.Down => input.GetKeyDown(key),
        KeyEdge.Up => input.GetKeyUp(key),
        _ => input.GetKey(key),
    };

    public bool Equals(ControlBindings? other) =>
        other is not null && Actions.All(a => map[a] == other.map[a]);

    public override bool Equals(object? obj) => Equals(obj as ControlBindings);

    public override int GetHashCode() => Actions.Aggregate(0, (h, a) => HashCode.Combine(h, map[a]));
}
