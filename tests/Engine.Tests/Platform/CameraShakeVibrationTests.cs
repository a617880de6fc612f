using System.Numerics;
using TrainGame.Engine.Platform;

namespace TrainGame.Engine.Tests.Platform;

public class CameraShakeVibrationTests
{
    [Fact]
    public void A_buzz_shakes_the_camera_from_the_next_sample_until_it_has_lasted_its_duration()
    {
        var shake = new CameraShakeVibration { Amplitude = 0.2f, Duration = 0.3f };
        Assert.Equal(Vector3.Zero, shake.Sample(5.0));
        shake.Vibrate();
        shake.Vibrate();
        Assert.Equal(2, shake.Count);
        Assert.InRange(shake.Sample(10.0).Length(), 1e-3f, 0.2f * 1.2f);
        Assert.InRange(shake.Sample(10.05).Length(), 1e-3f, 0.2f * 1.2f);
        Assert.Equal(Vector3.Zero, shake.Sample(10.31));
    }
}
