using TrainGame.Game.Driving;

namespace TrainGame.Game.LevelEnd;

/// <summary>
/// Survives scene loads and notes when the level-complete pop-up shows in a scene whose name
/// contains "Level1" (which takes in "Level10" to "Level19" too). Nothing reads the note or the
/// "Init" key it stores; no second copy is refused, so each load of its scene adds one more.
/// </summary>
public sealed class isLevelDone : GameBehaviour
{
    /// <summary>Declared for the pattern of the level's components; never set.</summary>
    public static isLevelDone? instance;

    /// <summary>The completion pop-up has been seen in a "Level1…" scene.</summary>
    public bool Levl1Done;

    protected override void Start()
    {
        Prefs.SetInt("Init", 1);
        World.DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        if (ActiveSceneName.Contains("Level1", StringComparison.Ordinal) && TrainController.instance?.LC_PopUp is { ActiveInHierarchy: true })
            Levl1Done = true;
    }
}
