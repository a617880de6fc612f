using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Hazards;

/// <summary>
/// On a trigger volume beside the line: when the player's engine enters, the rocks it holds (and a
/// snow mass) stop being kinematic and fall under gravity; the rock groups are cleared away later.
/// Every field may be absent. Only the five-rock group skips children that are inactive; the other
/// groups let go of every child they list. A group with fewer children than it lists, or a rock
/// without a body, lets go of what it has rather than stopping the fall half-way. The rumble
/// sounds when rocks are let go, the moment the train passes the volume, so the driver hears the
/// slope coming down before the rocks reach the line; an entry that finds nothing left to let go
/// stays quiet.
/// </summary>
public sealed class Rockfall : GameBehaviour
{
    /// <summary>Seconds after the trigger before a fallen rock group is removed.</summary>
    const float GroupLifetime = 30f;

    /// <summary>Seconds before the seven-rock group is removed in "Level8".</summary>
    const float Level8GroupLifetime = 20f;

    /// <summary>Seconds before a single fallen rock is removed.</summary>
    const float SingleLifetime = 50f;

    /// <summary>Five rocks, children 0 to 4, each with a kinematic rigid body.</summary>
    public SceneObject? Stone;

    /// <summary>Seven rocks, children 0 to 6.</summary>
    public SceneObject? Stone2;

    /// <summary>Six rocks, children 0 to 5.</summary>
    public SceneObject? Stone3;

    /// <summary>One rock with its own body, parented under some scenery object.</summary>
    public SceneObject? StoneSingle;

    /// <summary>A snow mass with its own kinematic body.</summary>
    public SceneObject? Snow;

    /// <summary>Inactive at start; shown when the snow falls.</summary>
    public SceneObject? Effect;

    /// <summary>The slope's rumble, played when rocks are let go.</summary>
    public AudioSource? Rumble;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.Name.Contains("Engine")) return;
        bool letGo = false;
        if (Live(Stone) is { } stone)
        {
            foreach (var child in Children(stone, 5))
                if (child.ActiveInHierarchy) letGo |= Release(child);
            Destroy(stone, GroupLifetime);
        }
        if (Live(Stone2) is { } stone2)
        {
            letGo |= ReleaseChildren(stone2, 7);
            Destroy(stone2, GroupLifetime);
            // The later call of the two is harmless: the earlier destruction wins.
            if (ActiveSceneName == "Level8") Destroy(stone2, Level8GroupLifetime);
        }
        if (Live(Stone3) is { } stone3)
        {
            letGo |= ReleaseChildren(stone3, 6);
            Destroy(stone3, GroupLifetime);
        }
        if (Live(StoneSingle) is { } single)
        {
            letGo |= Release(single);
            Destroy(single, SingleLifetime);
            single.Transform.SetParent(null);
        }
        if (Live(Snow) is { } snow)
        {
            letGo |= Release(snow);
            Effect?.SetActive(true);
        }
        if (letGo) Rumble?.Play();
    }

    static SceneObject? Live(SceneObject? o) => o is { IsDestroyed: false } ? o : null;

    /// <summary>Lets go of the group's rocks; true when one of them was still held.</summary>
    static bool ReleaseChildren(SceneObject group, int count)
    {
        bool any = false;
        foreach (var child in Children(group, count)) any |= Release(child);
        return any;
    }

    /// <summary>The group's first <paramref name="count"/> children, or as many as it has.</summary>
    static IEnumerable<SceneObject> Children(SceneObject group, int count)
    {
        int have = Math.Min(count, group.Transform.ChildCount);
        for (int i = 0; i < have; i++) yield return group.Transform.GetChild(i).SceneObject;
    }

    /// <summary>Lets go of one rock; true when it was still held.</summary>
    static bool Release(SceneObject rock)
    {
        if (rock.GetComponent<RigidBody>() is not { IsKinematic: true } body) return false;
        body.IsKinematic = false;
        return true;
    }
}
