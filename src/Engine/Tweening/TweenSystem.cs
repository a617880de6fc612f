using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// Runs every tween of a world, after the per-frame callbacks, delayed calls and routines, in the
/// order the tweens were made, so when two tweens drive the same value the later one wins. A tween
/// starts counting on the frame after the one it was made in. Tweens of a destroyed object die
/// silently; a deactivated object's tweens run on.
/// </summary>
public sealed partial class TweenSystem : WorldSystem
{
    readonly List<Tween> tweens = [];

    /// <summary>Tweens held, those that finished this frame included until the next update.</summary>
    public int Count => tweens.Count;

    /// <summary>True when <paramref name="target"/> has a tween that is not finished.</summary>
    public bool IsTweening(SceneObject target)
    {
        foreach (var t in tweens)
            if (t.Target == target && !t.IsDone) return true;
        return false;
    }

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many were running.</summary>
    public int Kill(SceneObject target) => Kill<Tween>(target);

    /// <summary>Kills the tweens of one kind (value tweens, say) of <paramref name="target"/>.</summary>
    public int Kill<T>(SceneObject target) where T : Tween
    {
        int killed = 0;
        foreach (var t in tweens)
        {
            if (t.Target != target || t.IsKilled || t is not T) continue;
            t.Kill();
            killed++;
        }
        return killed;
    }

    /// <summary>Pauses every tween of <paramref name="target"/>.</summary>
    public void Pause(SceneObject target)
    {
        foreach (var t in tweens)
            if (t.Target == target) t.Pause();
    }

    /// <summary>Resumes every paused tween of <paramref name="target"/>.</summary>
    public void Play(SceneObject target)
    {
        foreach (var t in tweens)
            if (t.Target == target) t.Play();
    }

    T Add<T>(T tween) where T : Tween
    {
        if (tween.Target.IsDestroyed)
        {
            tween.Kill();
            return tween;
        }
        tween.CreatedFrame = World.Clock.FrameCount;
        tweens.Add(tween);
        return tween;
    }

    protected internal override void AfterUpdate()
    {
        var clock = World.Clock;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsDone || t.IsPaused || t.CreatedFrame == clock.FrameCount) continue;
            t.Advance(t.IgnoresTimeScale ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
        }
        tweens.RemoveAll(static t => t.IsKilled || (t.IsComplete && !t.StaysAfterCompletion));
    }

    protected internal override void ObjectDestroyed(SceneObject o)
    {
        foreach (var t in tweens)
            if (t.Target == o) t.Kill();
    }
}
