using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>The interface sounds of the menu screens, played on the audio singleton's sources
/// when it is there (a scene started on its own has none and stays silent).</summary>
static class MenuAudio
{
    /// <summary>The clip BTN_CLICK once on BTN_CLICKSRC.</summary>
    public static void Click()
    {
        if (SoundManager.instance is { BTN_CLICK: { } clip } sounds && sounds.BTN_CLICKSRC is { } source) source.PlayOneShot(clip);
    }

    /// <summary>The clip Whoosh once on TANIMSRC.</summary>
    public static void Whoosh()
    {
        if (SoundManager.instance is { Whoosh: { } clip } sounds && sounds.TANIMSRC is { } source) source.PlayOneShot(clip);
    }

    /// <summary>The clip T_ANIM once on TANIMSRC.</summary>
    public static void CardSound()
    {
        if (SoundManager.instance is { T_ANIM: { } clip } sounds && sounds.TANIMSRC is { } source) source.PlayOneShot(clip);
    }

    /// <summary>Sets the pitch of TANIMSRC: 1 in the menu and the garage, lower on the level map.</summary>
    public static void SetCardPitch(float pitch)
    {
        if (SoundManager.instance?.TANIMSRC is { } source) source.Pitch = pitch;
    }
}
