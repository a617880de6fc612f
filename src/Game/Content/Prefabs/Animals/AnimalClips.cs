using TrainGame.Engine.Animation;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Prefabs.Animals;

/// <summary>
/// The motions of each species, made once per process (clips and controllers are data, shared by
/// every animal that plays them): the legacy clips "Walk", "Run", "Idle" and "Death" for herd
/// animals, and an animator for the animals the game drives by parameter.
/// </summary>
public static class AnimalClips
{
    /// <summary>The bool the lineside gait sets while an animal's herd or path carries it along.</summary>
    public const string Moving = "Moving";

    static readonly Lazy<AnimationClip[]>[] clips = Enum.GetValues<AnimalSpecies>().Select(s => new Lazy<AnimationClip[]>(() => Make(s))).ToArray();
    static readonly Lazy<AnimatorController>[] controllers = Enum.GetValues<AnimalSpecies>().Select(s => new Lazy<AnimatorController>(() => Controller(s))).ToArray();

    /// <summary>Walk, run, idle and death, in that order.</summary>
    public static IReadOnlyList<AnimationClip> Clips(AnimalSpecies species) => clips[(int)species].Value;

    /// <summary>Idle by default; walks while "Walk", "IsWalking" or <see cref="Moving"/> is set,
    /// runs while "ISRunning" is set, and falls once "Death" is set.</summary>
    public static AnimatorController ControllerFor(AnimalSpecies species) => controllers[(int)species].Value;

    static AnimationClip[] Make(AnimalSpecies species)
    {
        var rig = BodyRig.Quadruped;
        var shape = AnimalModels.Shape(species);
        float swing = species is AnimalSpecies.Elephant or AnimalSpecies.BabyElephant ? 16f : 24f;
        return
        [
            ProceduralClips.Walk(rig, shape.StrideSeconds, swing, bob: shape.BodyHeight * 0.03f),
            ProceduralClips.Run(rig, shape.StrideSeconds * 0.5f, swing * 1.6f, bob: shape.BodyHeight * 0.08f),
            ProceduralClips.Idle(rig),
            ProceduralClips.Death(rig, 0.8f, drop: shape.LegLength * 0.6f),
        ];
    }

    static AnimatorController Controller(AnimalSpecies species)
    {
        var made = Clips(species);
        var controller = new AnimatorController($"Animal{species}");
        foreach (var p in (ReadOnlySpan<string>)["Walk", "Idle", "ISRunning", "IsIDLE", "IsWalking", "IsIdle", "Death", Moving])
            controller.AddParameter(p, AnimatorParameterType.Bool);
        var idle = controller.AddState("Idle", made[2]);
        var walk = controller.AddState("Walk", made[0]);
        var run = controller.AddState("Run", made[1]);
        var death = controller.AddState("Death", made[3]);
        controller.AddAnyStateTransition(death, 0.1f, AnimatorCondition.IsTrue("Death"));
        var alive = AnimatorCondition.IsFalse("Death");
        controller.AddAnyStateTransition(run, 0.2f, alive, AnimatorCondition.IsTrue("ISRunning"));
        foreach (var walking in (ReadOnlySpan<string>)["Walk", "IsWalking", Moving])
            controller.AddAnyStateTransition(walk, 0.25f, alive, AnimatorCondition.IsFalse("ISRunning"), AnimatorCondition.IsTrue(walking));
        controller.AddAnyStateTransition(idle, 0.3f, alive, AnimatorCondition.IsFalse("ISRunning"), AnimatorCondition.IsFalse("Walk"),
            AnimatorCondition.IsFalse("IsWalking"), AnimatorCondition.IsFalse(Moving));
        return controller;
    }
}
