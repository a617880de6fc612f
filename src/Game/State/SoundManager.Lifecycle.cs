using TrainGame.Engine.Audio;

namespace TrainGame.Game.State;

public sealed partial class SoundManager
{
    bool off;

    /// <summary>True while the player has switched the sound off.</summary>
    public bool IsOff => off;

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.SceneObject.IsDestroyed)
        {
            World.Destroy(SceneObject);
            return;
        }
        World.DontDestroyOnLoad(SceneObject);
        instance = this;
    }

    /// <summary>Re-applies the sound switch every frame, so it holds whatever a scene does to its
    /// listener or its music source: in the menus the music is switched, in levels the listener.</summary>
    protected override void Update()
    {
        // The listener found last is kept until its object goes with its scene: the lookup
        // walks the whole scene, the switch below must still run every frame.
        if (BG is null || BG.IsDestroyed || !BG.ActiveInHierarchy) BG = World.FindFirst<AudioListener>()?.SceneObject;
        if (BG is null) return;
        if (ActiveSceneName is SceneNames.Menu or SceneNames.Upgrade or SceneNames.LevelSelection)
        {
            if (BG.GetComponent<AudioSource>() is { } music) music.Enabled = !off;
        }
        else if (BG.GetComponent<AudioListener>() is { } listener) listener.Enabled = !off;
    }
}
