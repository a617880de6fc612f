namespace TrainGame.Engine.Animation;

/// <summary>A limb of a rig: its path and where in the stride it swings forward (0 to 1).</summary>
public readonly record struct Limb(string Path, float Phase);

/// <summary>
/// The named parts of a generic body that the ready-made clips move. The animated object itself
/// is left alone (movers place and turn it); everything visible hangs under <see cref="Body"/>,
/// whose pivot sits where the body would turn when it falls.
/// </summary>
public sealed record BodyRig(string Body, string? Head, IReadOnlyList<Limb> Legs, IReadOnlyList<Limb> Arms)
{
    /// <summary>Two legs and two arms, each arm swinging against the leg on its side.</summary>
    public static readonly BodyRig Biped = new("Body", "Body/Head",
        [new("Body/LegLeft", 0f), new("Body/LegRight", 0.5f)],
        [new("Body/ArmLeft", 0.5f), new("Body/ArmRight", 0f)]);

    /// <summary>Four legs in a trot: diagonal pairs move together.</summary>
    public static readonly BodyRig Quadruped = new("Body", "Body/Head",
        [new("Body/LegFrontLeft", 0f), new("Body/LegBackRight", 0f), new("Body/LegFrontRight", 0.5f), new("Body/LegBackLeft", 0.5f)],
        []);
}
