using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Game.Content.Prefabs.Animals;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Keeps a herd's legs in step with its mover: the group's mover carries every animal at once, so
/// each animal walks while the group moves and grazes while it stands. Herd animals play their
/// own clips (a stampede the horn started keeps running while the herd moves); animals with an
/// animator get <see cref="AnimalClips.Moving"/>, leaving the rules' own parameters alone.
/// </summary>
public sealed class HerdGait : GameBehaviour
{
    /// <summary>Speed in scene units per second above which the herd counts as moving.</summary>
    const float MovingSpeed = 0.15f;

    public List<LegacyAnimation> Clips { get; } = [];
    public List<Animator> Animators { get; } = [];

    Vector3 last;
    bool started, moving;

    protected override void Update()
    {
        var at = Transform.Position;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        bool now = started && Vector3.Distance(at, last) / dt > MovingSpeed;
        last = at;
        if (started && now == moving) return;
        started = true;
        moving = now;
        foreach (var animator in Animators) animator.SetBool(AnimalClips.Moving, moving);
        foreach (var clips in Clips)
        {
            if (clips.SceneObject.IsDestroyed || clips.IsPlaying("Death")) continue;
            if (moving && clips.IsPlaying("Run")) continue;
            clips.CrossFade(moving ? "Walk" : "Idle", 0.3f);
        }
    }
}
