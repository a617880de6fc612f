using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Input;

/// <summary>Finds the object whose collider a pointer ray meets first; the physics system
/// implements it, tests fake it.</summary>
public interface IPointerPicker
{
    /// <summary>The object of the nearest collider hit within <paramref name="maxDistance"/>
    /// scene units along the unit <paramref name="direction"/>, or null.</summary>
    SceneObject? Pick(Vector3 origin, Vector3 direction, float maxDistance);
}
