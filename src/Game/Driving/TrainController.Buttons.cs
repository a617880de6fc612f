using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>The pause and pop-up buttons, each passing its own name; other names do nothing.</summary>
    public void OnClick(string buttonName)
    {
        switch (buttonName)
        {
            case "PauseBtn":
                PausePopUp?.SetActive(true);
                ShowSoundState();
                Invoke(nameof(SetDelayOnPause), 0.1f);
                SoundManager.instance?.MuteEngine(true);
                break;
            case "pResume":
                LeavePause();
                SoundManager.instance?.MuteEngine(false);
                break;
            case "pRestart":
                LeavePause();
                LoadScene(ActiveSceneName);
                break;
            case "pHome":
                LeavePause();
                LoadScene(SceneNames.Menu);
                SoundManager.instance?.MuteEngine(true);
                break;
            case "pSound":
                SwitchSound();
                break;
            case "Retry":
                LoadScene(ActiveSceneName);
                break;
            case "RetryLC":
                AdvanceLevelCounter();
                LoadScene(ActiveSceneName);
                break;
            case "LC_Home":
                AdvanceLevelCounter();
                GameEnums.ItotalLevelsRemaining--;
                LoadScene(SceneNames.Menu);
                break;
            case "LF_Home":
                LoadScene(SceneNames.Menu);
                break;
            case "Upgrade":
                LoadScene(SceneNames.Upgrade);
                break;
            case "Next":
                Next();
                break;
        }
    }

    /// <summary>Every way out of the pause: the card goes, time runs at full speed, and a freeze
    /// still waiting from a pause pressed a moment ago is called off, so it cannot stop the game
    /// with no card on the screen.</summary>
    void LeavePause()
    {
        CancelInvoke(nameof(SetDelayOnPause));
        Time.TimeScale = 1f;
        PausePopUp?.SetActive(false);
    }

    /// <summary>Finishing the highest unlocked level unlocks the next; replaying an older one does not.</summary>
    void AdvanceLevelCounter()
    {
        if (GameEnums.iCurrentLevel == ActiveSceneIndex) GameEnums.iCurrentLevel++;
    }

    void Next()
    {
        AdvanceLevelCounter();
        string scene = ActiveSceneName;
        if (!SceneNames.NameHas(scene, "Level10") && !SceneNames.NameHas(scene, "Level12")) GameEnums.CurrentLevelSelected = ActiveSceneIndex;
        int next = GameEnums.CurrentLevelSelected + 1;
        // After the last level the next build index holds the garage or nothing: the map it is.
        bool nextIsLevel = World.Scenes.NameOf(next) is { } nextName && SceneNames.IsLevel(nextName);
        if (scene == "Level10" || SceneNames.NameHas(scene, "Level12") || !nextIsLevel) LoadScene(SceneNames.LevelSelection);
        else LoadScene(next);
    }
}
