using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Scenery;
using TrainGame.Game.State;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>The horn button: sounds the horn, startles animals and people near the train and
    /// earns the horn-zone bonus inside a horn window.</summary>
    public void horn()
    {
        SoundManager.instance?.HornSource.Play();
        LevelEnd.DelayedText.instance?.TextToShow?.SetActive(false);
        // A hint of the first level may have slowed time; the horn ends it.
        Time.TimeScale = 1f;
        if (StartTween.instance?.TutorialImage is { } overlay)
        {
            overlay.SetActive(false);
            HelpManager.instance?.horn?.SetActive(false);
        }
        if (TrainManager.instance is not { } train) return;
        ReactToHorn(train);
        if (train.SignalHorn)
        {
            Horned = true;
            Xp++;
            ShowXpPopUp("+ 10Xp", gain: true);
            Invoke(nameof(Reset), 4f);
        }
    }

    void ReactToHorn(TrainManager train)
    {
        var at = train.Transform.Position;
        bool Near(SceneObject? o, float range) => o is not null && !o.IsDestroyed && Vector3.Distance(at, o.Transform.Position) <= range;

        if (SceneNames.NameHas(ActiveSceneName, "Level6") && Near(Tractor, 70)) StartMoving(Tractor);
        if (Near(train.SheepGroup, 100)) StampedeSheep(train.SheepGroup!, train.SheepGroup2);
        if (Near(Ele1, 80))
        {
            SetBools(("Walk", true), ("Idle", false), train.Anim, train.Anim2);
            StartMoving(Ele1);
            StartMoving(Ele2);
        }
        if (Near(train.Public, 100))
        {
            SetBools(("ISRunning", true), ("IsIDLE", false), train.Anim, train.Anim2, train.Anim5);
            StartMoving(train.Public);
            train.Invoke(nameof(TrainManager.Stop), 6f);
        }
        if (Near(train.Public2, 100))
        {
            SetBools(("ISRunning", true), ("IsIDLE", false), train.Anim3, train.Anim4, train.Anim6);
            StartMoving(train.Public2);
            train.Invoke(nameof(TrainManager.Stop2), 6f);
        }
    }

    /// <summary>Waypoint speeds of the stampeding herds, in scene units per second.</summary>
    const float StampedeSpeed = 5f, SecondHerdSpeed = 2f;

    /// <summary>The herd runs: seven animals of the first herd on their own "Run" clip, five of
    /// the second on the first herd's.</summary>
    static void StampedeSheep(SceneObject herd, SceneObject? secondHerd)
    {
        StartMoving(herd, StampedeSpeed);
        for (int i = 0; i < Math.Min(7, herd.Transform.ChildCount); i++)
            if (herd.Transform.GetChild(i).SceneObject.GetComponent<LegacyAnimation>() is { } sheep)
            {
                sheep.Clip = sheep.GetClip("Run");
                sheep.Play();
            }
        if (secondHerd is null) return;
        // The second herd is only hurried, not started: it runs if something else has set it going.
        if (secondHerd.GetComponent<WaypointMover>() is { } follower) follower.speed = SecondHerdSpeed;
        var run = herd.Transform.ChildCount > 0 ? herd.Transform.GetChild(0).SceneObject.GetComponent<LegacyAnimation>()?.GetClip("Run") : null;
        for (int i = 0; i < Math.Min(5, secondHerd.Transform.ChildCount); i++)
            if (secondHerd.Transform.GetChild(i).SceneObject.GetComponent<LegacyAnimation>() is { } sheep)
            {
                sheep.Clip = run;
                sheep.Play();
            }
    }

    internal static void SetBools((string Name, bool Value) first, (string Name, bool Value) second, params Animator?[] animators)
    {
        foreach (var animator in animators)
        {
            if (animator is null) continue;
            animator.SetBool(first.Name, first.Value);
            animator.SetBool(second.Name, second.Value);
        }
    }

    /// <summary>Ends the horn bonus: the window closes and the message goes.</summary>
    void Reset()
    {
        Horned = false;
        if (TrainManager.instance is { } train) train.SignalHorn = false;
        EndXpPopUp();
    }
}
