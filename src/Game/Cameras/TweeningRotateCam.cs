namespace TrainGame.Game.Cameras;

/// <summary>Schedules <see cref="TweenCam"/> two seconds after start; the camera it once turned
/// is now placed by the scene, so the call has nothing left to do.</summary>
public sealed class TweeningRotateCam : GameBehaviour
{
    protected override void Start() => Invoke(nameof(TweenCam), 2f);

    public void TweenCam() { }
}
