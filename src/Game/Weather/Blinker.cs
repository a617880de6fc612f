using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Weather;

/// <summary>
/// Shows and hides a target in turn, each state lasting <see cref="minWait"/> seconds, for as long
/// as the object lives: <see cref="Run"/> shows the target when <see cref="Yes"/> is set, else
/// hides it, and flips <see cref="Yes"/>.
/// </summary>
public abstract class Blinker : GameBehaviour
{
    /// <summary>The object whose image or mesh blinks.</summary>
    public SceneObject? light1;

    /// <summary>Seconds each shown or hidden state lasts.</summary>
    public float minWait;

    /// <summary>The next step shows the target.</summary>
    public bool Yes;

    protected override void Start() => Invoke(nameof(Run), minWait);

    public void Run()
    {
        Show(Yes);
        Yes = !Yes;
        Invoke(nameof(Run), minWait);
    }

    /// <summary>Shows or hides the target on <see cref="light1"/>.</summary>
    protected abstract void Show(bool shown);
}
