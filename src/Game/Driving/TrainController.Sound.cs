using TrainGame.Engine.UI;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

// The pause card's sound button is the game's sound switch, the same one the menu's settings
// carry: it turns everything on or off, remembers the choice under "OFF" as the menu does, and
// its picture shows which way it stands.
public sealed partial class TrainController
{
    /// <summary>The sound button's picture on the pause card.</summary>
    public Image? SoundIcon;

    /// <summary>Icon names of the sound button while the sound is on and while it is off.</summary>
    public string SoundOnIcon = "sound_on", SoundOffIcon = "sound_off";

    void SwitchSound()
    {
        if (SoundManager.instance is not { } sounds) return;
        bool turnOff = !sounds.IsOff;
        if (turnOff) sounds.OFF();
        else sounds.ON();
        Prefs.SetInt(SoundSwitch.Key, turnOff ? SoundSwitch.OffValue : SoundSwitch.OnValue);
        ShowSoundState();
    }

    void ShowSoundState()
    {
        if (SoundIcon is not null) SoundIcon.Icon = SoundManager.instance is { IsOff: true } ? SoundOffIcon : SoundOnIcon;
    }
}
