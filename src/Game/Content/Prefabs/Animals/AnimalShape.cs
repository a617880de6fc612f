using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Animals;

/// <summary>
/// The proportions and colours of one species, in scene units: a torso on four legs with a
/// head in front. The features (horns, trunk, hump...) are added by <see cref="AnimalModels"/>.
/// </summary>
/// <param name="BodyLength">Torso length, nose to tail, in scene units.</param>
/// <param name="BodyHeight">Torso depth, in scene units.</param>
/// <param name="BodyWidth">Torso width, in scene units.</param>
/// <param name="LegLength">Height of the torso's underside above the ground, in scene units.</param>
/// <param name="LegThickness">Leg width, in scene units.</param>
/// <param name="HeadSize">Head length, in scene units (width and depth follow from it).</param>
/// <param name="NeckRise">Height of the head's pivot above the top of the torso, in scene units.</param>
/// <param name="StrideSeconds">Seconds of one walking stride; the run takes half.</param>
public sealed record AnimalShape(
    float BodyLength, float BodyHeight, float BodyWidth, float LegLength, float LegThickness,
    float HeadSize, float NeckRise, float StrideSeconds, Color Coat, Color Legs, Color Face)
{
    /// <summary>Height of the top of the torso above the ground, in scene units.</summary>
    public float BackHeight => LegLength + BodyHeight;

    /// <summary>Overall height to the top of the head, in scene units.</summary>
    public float Height => BackHeight + NeckRise + HeadSize * 0.4f;
}
