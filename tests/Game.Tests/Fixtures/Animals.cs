using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>Scripted animals and people with the animator parameters the game sets.</summary>
static class Animals
{
    /// <summary>
    /// Built once and shared, so a parameter or state added to it is there for every animal.
    /// </summary>
    static readonly AnimatorController Controller = CreateController();

    static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Animal");
        foreach (var name in new[] { "Walk", "Idle", "ISRunning", "IsIDLE", "IsWalking", "IsIdle" })
            controller.AddParameter(name, AnimatorParameterType.Bool);
        // A single state with no clip: tests read the parameters, not a pose.
        controller.AddState("Idle", null);
        return controller;
    }

    public static Animator Create(World world, string name, float z, string tag = "Untagged")
    {
        var o = world.Create(name, new Vector3(0, 0, z));
        o.Tag = tag;
        var animator = o.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }
}
