namespace TrainGame.Game.Driving;

public sealed partial class MoveWithTrain
{
    const string TargetTag = "target";

    protected override void Start()
    {
        instance = this;
        // The target is looked up a moment after start, once the train has placed its parts.
        Invoke(nameof(SETTAG), 0.09f);
    }

    void SETTAG() => target = World.FindWithTag(TargetTag)?.Transform;

    protected override void Update()
    {
        if (target is null || target.SceneObject.IsDestroyed) return;
        Transform.Position = target.Position;
        Transform.EulerAngles = target.EulerAngles;
    }
}
