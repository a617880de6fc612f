using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Scenery;

/// <summary>
/// Changes the scenery when the engine drives in: hides <see cref="Scene1"/>, shows
/// <see cref="Scene2"/>, makes <see cref="polySurfaceCollider"/> solid, puts its own volume out so
/// the change happens once, and hides <see cref="board65"/> and <see cref="obstacleTrain"/>. Each
/// reference may be empty; an empty one is skipped. No scene is loaded.
/// </summary>
public sealed class ChangScene : GameBehaviour
{
    /// <summary>Scenery group hidden on entry.</summary>
    public SceneObject? Scene1;
    /// <summary>Scenery group shown on entry.</summary>
    public SceneObject? Scene2;
    /// <summary>Surface whose colliders are switched on at entry: its mesh collider, and the track
    /// gates of the pieces under it.</summary>
    public SceneObject? polySurfaceCollider;
    /// <summary>Hidden on entry.</summary>
    public SceneObject? board65;
    /// <summary>Hidden on entry.</summary>
    public SceneObject? obstacleTrain;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Engine")) return;
        Scene1?.SetActive(false);
        Scene2?.SetActive(true);
        if (polySurfaceCollider is { } surface) MakeSolid(surface);
        SceneObject.SetActive(false);
        board65?.SetActive(false);
        obstacleTrain?.SetActive(false);
    }

    static void MakeSolid(SceneObject surface)
    {
        if (surface.GetComponent<MeshCollider>() is { } mesh) mesh.Enabled = true;
        foreach (var gate in surface.GetComponentsInChildren<TrackCollider>(includeInactive: true)) gate.Enabled = true;
    }
}
