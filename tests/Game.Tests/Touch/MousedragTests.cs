using System.Numerics;
using TrainGame.Game.Touch;

namespace TrainGame.Game.Tests.Touch;

public class MousedragTests
{
    /// <summary>Pixels moved in a 720-pixel-high window are 0.1 of axis each; a frame is 1/60 s
    /// and the speed 80, so each pixel is 0.1 × 80 / 60 of a unit.</summary>
    [Theory]
    [InlineData(30f, 0f, 4f, 0f)]
    [InlineData(30f, -15f, 4f, 2f)]      // up the screen is +"Mouse Y", which slides along +z
    [InlineData(-12f, 24f, -1.6f, -3.2f)]
    [InlineData(0f, -15f, 0f, 0f)]       // no sideways movement: the vertical alone does nothing
    public void The_object_slides_with_the_axes_only_in_frames_that_move_the_pointer_sideways(float dx, float dy, float x, float z)
    {
        var w = new TouchWorld();
        var sled = w.World.Create("Sled");
        sled.Transform.Position = new Vector3(1, 2, 3);
        sled.AddComponent<mousedrag>();
        var start = new Vector2(640, 360);
        w.Input.MovePointer(start);
        w.Frames();

        w.Input.MovePointer(start + new Vector2(dx, dy));
        w.Frames(3);

        var moved = sled.Transform.Position - new Vector3(1, 2, 3);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), moved) < 1e-4f, $"moved {moved}");
    }
}
