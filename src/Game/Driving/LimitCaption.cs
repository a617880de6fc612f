using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

/// <summary>The "LIMIT" caption and its hint under the HUD's limit signs speak of a sign, so they
/// show only while one of the signs does; without one they would float over an empty corner.</summary>
public sealed class LimitCaption : GameBehaviour
{
    public SceneObject?[] Signs = [];
    public Text?[] Captions = [];

    protected override void LateUpdate()
    {
        bool anySign = false;
        foreach (var sign in Signs) anySign |= sign is { ActiveInHierarchy: true };
        foreach (var caption in Captions)
            if (caption is not null && caption.Enabled != anySign) caption.Enabled = anySign;
    }
}
