using TrainGame.Engine.Scenes;

namespace TrainGame.Game.LevelEnd;

/// <summary>Keeps <see cref="Shown"/> showing exactly while <see cref="Watched"/> is on: the way
/// back from the passenger camera is offered only while that camera is the view.</summary>
public sealed class ShowWhileActive : GameBehaviour
{
    public SceneObject? Watched;
    public SceneObject? Shown;

    protected override void LateUpdate()
    {
        if (Watched is null || Shown is null) return;
        bool on = Watched.ActiveSelf && !Watched.IsDestroyed;
        if (Shown.ActiveSelf != on) Shown.SetActive(on);
    }
}
