using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Game.Content.Prefabs.Animals;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Keeps a herd's legs in step with its mover: the group's mover carries every animal at once, so
/// each animal walks while the group moves and idles while it stands. Herd animals play their own
/// clips (a stampede the horn started keeps running while the herd moves); animals with an animator
/// get <see cref="AnimalClips.Moving"/>, leaving the game's own parameters alone. Far from the
/// train nobody can see the legs, so the clips stop and the animators rest there: a level's herds
/// then cost nothing per frame but this check.
/// </summary>
public sealed class HerdGait : GameBehaviour
{
    /// <summary>Speed in scene units per second above which the herd counts as moving.</summary>
    const float MovingSpeed = 0.15f;

    /// <summary>Distance from the train, in scene units, within which the animals are animated.</summary>
    public const float LivelyRange = 250f;

    enum Gait { Unset, Still, Idle, Walk }

    public List<LegacyAnimation> Clips { get; } = [];
    public List<Animator> Animators { get; } = [];

    Vector3 last;
    bool seen;
    Gait gait;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        var at = Transform.Position;
        bool moving = seen && Vector3.Distance(at, last) / dt > MovingSpeed;
        last = at;
        seen = true;
        bool near = TrainManager.instance is not { } train || Vector3.Distance(train.Transform.Position, at) < LivelyRange;
        var now = !near ? Gait.Still : moving ? Gait.Walk : Gait.Idle;
        if (now == gait) return;
        gait = now;
        foreach (var animator in Animators)
        {
            if (animator.SceneObject.IsDestroyed) continue;
            animator.Enabled = now != Gait.Still;
            animator.SetBool(AnimalClips.Moving, now == Gait.Walk);
        }
        foreach (var clips in Clips)
        {
            if (clips.SceneObject.IsDestroyed || clips.IsPlaying("Death")) continue;
            if (now == Gait.Still) clips.Stop();
            else if (now == Gait.Idle || !clips.IsPlaying("Run")) clips.CrossFade(now == Gait.Walk ? "Walk" : "Idle", 0.3f);
        }
    }
}
