namespace TrainGame.Engine.Physics;

/// <summary>How a force or torque is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous push in newtons, lasting the coming physics step.</summary>
    Force,

    /// <summary>A kick in newton-seconds, changing the velocity at once at the coming step.</summary>
    Impulse,
}
