namespace TrainGame.Engine.Platform;

/// <summary>A short buzz of the device, felt on a collision. The desktop has no motor, so its
/// implementation shakes the camera instead.</summary>
public interface IVibration
{
    void Vibrate();
}
