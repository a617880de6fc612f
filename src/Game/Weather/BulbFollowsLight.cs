using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Weather;

/// <summary>On a lamp's bulb: the bulb's mesh glows only while the lamp's light is on, so a
/// flickering light is seen to flicker.</summary>
public sealed class BulbFollowsLight : GameBehaviour
{
    public Light? Lamp;

    public MeshRenderer? Bulb;

    protected override void LateUpdate()
    {
        if (Lamp is not null && Bulb is not null) Bulb.Enabled = Lamp.Enabled;
    }
}
