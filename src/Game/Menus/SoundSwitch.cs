using TrainGame.Engine.Storage;

namespace TrainGame.Game.Menus;

/// <summary>
/// The menu's way to the audio manager's sound on and off operations. The composition points
/// these at the audio singleton (<c>SoundManager.instance?.ON()</c> and <c>OFF()</c>); while they
/// are unset the menu's switch only stores the setting and changes its pictures.
/// </summary>
public static class SoundSwitch
{
    /// <summary>The stored sound setting: 0 never made, 1 on, 2 off.</summary>
    public const string Key = "OFF";
    public const int OnValue = 1, OffValue = 2;

    /// <summary>The player has turned the sound off.</summary>
    public static bool IsOff(PreferenceStore prefs) => prefs.GetInt(Key) == OffValue;

    /// <summary>Enables all sound.</summary>
    public static Action? TurnOn { get; set; }

    /// <summary>Disables all sound.</summary>
    public static Action? TurnOff { get; set; }

    internal static void On() => TurnOn?.Invoke();

    internal static void Off() => TurnOff?.Invoke();
}
