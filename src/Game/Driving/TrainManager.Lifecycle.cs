/*
 * Prepares the train for a level and gives its other code the rigid body, HUD and profile. Start
 * clears the game-over flag, records the position Drive measures distance from, and picks the
 * animators that the level script and the horn set in motion. The body is looked up on first use
 * and kept, while HUD and profile are read on each access and throw when absent.
 */
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

public sealed partial class TrainManager
{
    /// <summary>The train was wrecked by damage; it can no longer complete the level.</summary>
    internal bool isHit;

    PhysicsBody? body;

    /// <summary>The locomotive body's own rigid body (on this object).</summary>
    public PhysicsBody Body => body ??= GetComponent<PhysicsBody>()
        ?? throw new InvalidOperationException($"the train body '{SceneObject.Path}' has no rigid body");

    static TrainController Hud => TrainController.instance
        ?? throw new InvalidOperationException("a level needs a TrainController on its HUD");

    static GameManager Profile => GameManager.Instance
        ?? throw new InvalidOperationException("no GameManager: the first scene of the run must create the profile");

    protected override void Start()
    {
        // A flag left true would stop OnTriggerStay from completing this level.
        Profile.isGameOver = false;
        startPos = Transform.LocalPosition;
        ReadLevelScript();
        string scene = ActiveSceneName;
        if (SceneNames.NameHas(scene, "Level9")) Invoke(nameof(AnimDelay), 4f);
        // Level13 needs these animators only for the horn, as ReadLevelScript enables no elephant
        // walk there.
        if (scene is "Level8" or "Level16" || SceneNames.NameHas(scene, "Level13")) Anim = AnimatorTagged("Ele");
        if (SceneNames.NameHas(scene, "Level13") || scene == "Level16") Anim2 = AnimatorTagged("BabEle");
    }

    void AnimDelay() => Anim = Anim2 = AnimatorTagged("Blood");

    Animator? AnimatorTagged(string tag) => World.FindWithTag(tag)?.GetComponent<Animator>();
}
