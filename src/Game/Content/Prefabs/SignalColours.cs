using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Settings;

namespace TrainGame.Game.Content.Prefabs;

/// <summary>
/// The go aspect's colour on the signal posts and the HUD's panel: green, or a blue-green for
/// players who tell red from green badly (a setting), which stays apart from red for every common
/// kind of colour blindness. Stop is also told by place: the red lamp is the upper one on the post
/// and the middle one on the panel, where it carries a bar; go carries an arrow.
/// </summary>
public static class SignalColours
{
    public static bool BlueGreen(World world) => PlayerSettingsStore.CurrentIn(world).BlueGreenSignals;

    /// <summary>The lit go lamp.</summary>
    public static Color Go(World world) => Paint.Hex(BlueGreen(world) ? "#14E0D2" : "#2BFF6A");

    /// <summary>The unlit go lens.</summary>
    public static Color GoDark(World world) => Paint.Hex(BlueGreen(world) ? "#0F3A3A" : "#123A1E");

    /// <summary>The go lamp of the HUD's panel.</summary>
    public static Color PanelGo(World world) => Paint.Hex(BlueGreen(world) ? "#22CFE0" : "#34D27B");
}
