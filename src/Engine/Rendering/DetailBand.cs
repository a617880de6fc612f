using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// The ring of distances in which a static draw is shown, for meshes that come in several levels
/// of detail: shown while the camera's distance across the ground (x and z) from
/// <see cref="Anchor"/> is at least <see cref="From"/> and below <see cref="To"/>, in scene
/// units. The levels of one thing share its anchor, so exactly one of them is drawn wherever the
/// camera is. The backend scales the distances with the view distance the player chose.
/// </summary>
public readonly record struct DetailBand(Vector2 Anchor, float From, float To)
{
    public bool Contains(Vector3 eye, float scale = 1f)
    {
        float distance = Vector2.Distance(new Vector2(eye.X, eye.Z), Anchor);
        return distance >= From * scale && distance < To * scale;
    }
}
