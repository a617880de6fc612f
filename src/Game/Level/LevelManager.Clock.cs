using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.State;

namespace TrainGame.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>Highest speed of the idle engine sound, in km/h. The slow sound starts above it,
    /// so a train at exactly 10 km/h idles and each speed falls in one band.</summary>
    public const int IdleTopSpeed = 10;

    /// <summary>Lowest speed of the fast engine sound, in km/h.</summary>
    public const int FastSpeed = 65;

    /// <summary>How many locomotive models the level can choose from.</summary>
    const int ModelSlots = 10;

    static TrainController Hud => TrainController.instance
        ?? throw new InvalidOperationException("a level needs a TrainController on its HUD");

    static TrainManager Train => TrainManager.instance
        ?? throw new InvalidOperationException("a level needs a TrainManager on its train");

    static GameManager Profile => GameManager.Instance
        ?? throw new InvalidOperationException("no GameManager: the first scene of the run must create the profile");

    protected override void Start()
    {
        // Level 8 keeps its own night sky.
        if (ActiveSceneName != "Level8") World.GetSystem<RenderSettings>()?.Skybox?.SetFloat(SkyMaterial.ExposureProperty, 0.5f);
        SoundManager.instance?.MuteEngine(false);
        GameEnums.CurrentLevelSelected = ActiveSceneIndex;
        int model = GameEnums.i_CurrentTrainSelected;
        if (Players is not null && model >= 0 && model < ModelSlots && model < Players.Transform.ChildCount)
            Players.Transform.GetChild(model).SceneObject.SetActive(true);
        instance = this;
        temp_time = LevelTime;
        ClockTexts.Prepare(0, LevelTime);
        start_time = WholeSeconds;
        isIdle = true;
    }

    int WholeSeconds => (int)Time.Time;

    ShownValue<int> clockShown;

    /// <summary>"mm:ss" of a count of seconds (minutes and seconds as the clock splits them,
    /// negative ones included), each made once.</summary>
    static readonly NumberTexts ClockTexts = new(seconds => $"{seconds / 60:00}:{seconds % 60:00}");

    protected override void Update()
    {
        if (!once && ActiveSceneName is "Level11" or "Level12")
        {
            Hud.camCount = 2;
            once = true;
        }
        RunClock();
        FollowEngineSound(Train.speed);
    }

    /// <summary>The clock counts down in game time and freezes once the level has ended.</summary>
    void RunClock()
    {
        var profile = Profile;
        if (temp_time <= 0)
        {
            if (profile.isGameOver) return;
            profile.isGameOver = true;
            if (Hud.Whyfailed is { } reason) reason.Value = "TIME UP !";
            OnLevelFail();
            return;
        }
        if (!profile.isGameOver)
        {
            temp_time = LevelTime + start_time - WholeSeconds;
            min = temp_time / 60;
            sec = temp_time % 60;
        }
        if (Hud.Time_text is { } clock && clockShown.IsStale(clock, min * 60 + sec)) clockShown.Show(clock, min * 60 + sec, ClockTexts[min * 60 + sec]);
    }

    /// <summary>Each band's sound starts once on entering the band: idle up to 10 km/h, slow
    /// above that up to 64, fast from 65.</summary>
    void FollowEngineSound(int speed)
    {
        if (SoundManager.instance is not { } sounds) return;
        if (speed >= FastSpeed && isFast)
        {
            sounds.TrainFastSound();
            (isFast, isSlow, isIdle) = (false, true, true);
        }
        if (speed <= IdleTopSpeed && isIdle)
        {
            sounds.playTrainidle();
            (isIdle, isFast, isSlow) = (false, true, true);
        }
        if (speed > IdleTopSpeed && speed < FastSpeed && isSlow)
        {
            sounds.TrainSlowSound();
            (isIdle, isFast, isSlow) = (true, true, false);
        }
    }
}
