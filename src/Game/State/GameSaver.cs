using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.State;

/// <summary>Saves one object's world position when S is pressed and puts it back at the next
/// start of its scene once a load has been asked for.</summary>
public sealed class GameSaver : GameBehaviour
{
    const string SavedKey = "Saved", LoadingKey = "Loading";

    /// <summary>The object whose position is saved.</summary>
    public SceneObject PlayerCube = null!;

    protected override void Start()
    {
        if (Prefs.GetInt(SavedKey) == 1 && Prefs.GetInt(LoadingKey) == 1)
            PlayerCube.Transform.Position = new(Prefs.GetFloat("P_X"), Prefs.GetFloat("P_Y"), Prefs.GetFloat("P_Z"));
        Prefs.SetInt(LoadingKey, 0);
        Prefs.Save();
    }

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is { } input && input.GetKeyDown(Key.S)) SaveGame();
    }

    public void SaveGame()
    {
        var p = PlayerCube.Transform.Position;
        Prefs.SetFloat("P_X", p.X);
        Prefs.SetFloat("P_Y", p.Y);
        Prefs.SetFloat("P_Z", p.Z);
        Prefs.SetInt(SavedKey, 1);
        Prefs.Save();
    }

    /// <summary>Asks the next start of a saver to put its object back at the saved position.</summary>
    public void Load_game()
    {
        Prefs.SetInt(LoadingKey, 1);
        Prefs.Save();
    }
}
