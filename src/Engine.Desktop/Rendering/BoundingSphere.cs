using System.Numerics;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>A sphere around a draw in world space, in scene units.</summary>
readonly record struct BoundingSphere(Vector3 Center, float Radius);
