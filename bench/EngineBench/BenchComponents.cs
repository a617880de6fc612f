using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Bench;

/// <summary>A per-frame component doing the kind of small work scenery scripts do.</summary>
internal sealed class Bobber : Component
{
    float phase;

    public float Offset { get; private set; }

    protected internal override void Update()
    {
        phase += Time.DeltaTime;
        Offset = MathF.Sin(phase) * 0.1f;
    }
}

/// <summary>Counts the train's parts passing its trigger volume.</summary>
internal sealed class PassCounter : Component
{
    public static int Entries { get; set; }
    public static int Exits { get; set; }

    protected internal override void OnTriggerEnter(Collider other) => Entries++;
    protected internal override void OnTriggerExit(Collider other) => Exits++;
}

/// <summary>Holds a hundred repeating delayed calls.</summary>
internal sealed class Ticker : Component
{
    public static int Ticks { get; set; }

    public void Tick() => Ticks++;
}

/// <summary>Drives the train's wheels every frame, as the throttle does.</summary>
internal sealed class Throttle : Component
{
    public RailBody[] Wheels = [];

    protected internal override void Update()
    {
        foreach (var wheel in Wheels) wheel.AddRelativeTorque(new Vector3(6000f, 0, 0));
    }
}
