using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.LevelEnd;

/// <summary>
/// While the end camera shows the arrival, the driving HUD is put away (nothing on it can be used
/// any more), and the passengers walking off the train are hidden while they pass closer to the
/// lens than <see cref="NearCamera"/>, so no one fills the picture.
/// </summary>
public sealed class CutSceneView : GameBehaviour
{
    /// <summary>Distance from the camera inside which a passenger is hidden, in scene units.</summary>
    public const float NearCamera = 3.5f;

    public SceneObject? EndCamera;
    public SceneObject? DrivingHud;

    /// <summary>The groups of people who leave the train at the end.</summary>
    public List<SceneObject> Leaving = [];

    bool hudPutAway;

    protected override void LateUpdate()
    {
        if (EndCamera is not { ActiveInHierarchy: true }) return;
        if (!hudPutAway)
        {
            hudPutAway = true;
            DrivingHud?.SetActive(false);
        }
        var lens = EndCamera.Transform.Position;
        foreach (var group in Leaving)
            foreach (var person in group.Transform.Children)
            {
                bool near = Vector3.Distance(person.Position, lens) < NearCamera;
                if (person.SceneObject.ActiveSelf == near) person.SceneObject.SetActive(!near);
            }
    }
}
