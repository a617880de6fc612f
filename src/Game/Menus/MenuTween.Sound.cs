namespace TrainGame.Game.Menus;

public sealed partial class MenuTween
{
    const string SoundKey = SoundSwitch.Key;
    const int SoundOn = SoundSwitch.OnValue, SoundOff = SoundSwitch.OffValue;

    /// <summary>The sound-on button: enables all sound and remembers it.</summary>
    public void SoundON()
    {
        SoundSwitch.On();
        Prefs.SetInt(SoundKey, SoundOn);
        ShowSoundPictures(on: true);
    }

    /// <summary>The sound-off button: disables all sound and remembers it.</summary>
    public void SoundOFF()
    {
        SoundSwitch.Off();
        Prefs.SetInt(SoundKey, SoundOff);
        ShowSoundPictures(on: false);
    }

    /// <summary>A setting never made (0) leaves the pictures and the audio manager alone.</summary>
    void ApplyStoredSoundSetting()
    {
        switch (Prefs.GetInt(SoundKey))
        {
            case SoundOn:
                ShowSoundPictures(on: true);
                SoundSwitch.On();
                break;
            case SoundOff:
                ShowSoundPictures(on: false);
                SoundSwitch.Off();
                break;
        }
    }

    void ShowSoundPictures(bool on)
    {
        SettingPopUp.Transform.GetChild(2).SceneObject.SetActive(on);
        SettingPopUp.Transform.GetChild(3).SceneObject.SetActive(!on);
        DebugLog(on ? "ONN IMAGE TRUE" : "OFF IMAGE TRUE");
    }
}
