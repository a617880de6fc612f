/*
 * Checks map dragging by geometry instead of fixed camera positions. Under casts a ray from the
 * map camera through a screen point onto the panning plane; comparing that ground point before and
 * during a drag shows whether the map follows the pointer. The camera's opening flight has to be
 * over first, since it would move the ground under the pointer by itself.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

/// <summary>Dragging the level map with the mouse: the map point grabbed stays under the pointer,
/// at any frame rate, and the camera stops at the map's bounds.</summary>
[Collection(MenuCollection.Name)]
public sealed class MapDragTests
{
    static MenuWorld OpenMap()
    {
        var game = new MenuWorld().Open(SceneNames.Menu).Goto(SceneNames.LevelSelection);
        game.Seconds(1.5f); // the camera's flight to the unlocked level is over
        return game;
    }

    static Camera MapCamera => MoveOnTrack.instance!.LevelSelectionCamera!.GetComponent<Camera>()!;

    /// <summary>The ground point under <paramref name="screen"/>, on the panning plane.</summary>
    static Vector3 Under(MenuWorld game, Vector2 screen)
    {
        var ground = game.World.FindFirst<ScrollAndPinch>()!.Transform;
        var ray = MapCamera.ScreenPointToRay(screen);
        // Solves origin.Y + t * direction.Y = ground.Y for t. With the camera at height 100, the
        // ground at 0 and a direction Y of -0.8, t is 125. The ray must not be level, or the
        // divisor is zero.
        float t = (ground.Position.Y - ray.Origin.Y) / ray.Direction.Y;
        return ray.GetPoint(t);
    }

    /// <summary>
    /// The steps are matched to the frame rate so that the drag takes about 0.2 seconds each time:
    /// 12/60, 4/20 and 30/144.
    /// </summary>
    [Theory]
    [InlineData(60, 12)]
    [InlineData(20, 4)]
    [InlineData(144, 30)]
    public void The_grabbed_point_stays_under_the_pointer(int fps, int steps)
    {
        using var game = OpenMap();
        var from = new Vector2(900, 420);
        var to = new Vector2(420, 300);
        var grabbed = Under(game, from);

        game.Input.PressPointer(from);
        game.World.Frame(1f / fps);
        for (int i = 1; i <= steps; i++)
        {
            // The cast matters: integer division would give 0 until the last step.
            game.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            game.World.Frame(1f / fps);
            Assert.True(Vector3.Distance(grabbed, Under(game, game.Input.State.Pointer)) < 0.5f,
                $"step {i}: the grabbed point is {Vector3.Distance(grabbed, Under(game, game.Input.State.Pointer)):0.0} units from the pointer");
        }
        game.Input.ReleasePointer();
        game.World.Frame(1f / fps);
    }

    [Fact]
    public void A_long_drag_stops_the_camera_at_the_bounds()
    {
        using var game = OpenMap();
        // Each swipe pulls 1120 pixels to the left, and a hundred of them are far more than the
        // map is wide.
        for (int swipe = 0; swipe < 100; swipe++)
        {
            game.Input.PressPointer(new Vector2(1200, 360));
            game.Frames(1);
            game.Input.MovePointer(new Vector2(80, 360));
            game.Frames(1);
            game.Input.ReleasePointer();
            game.Frames(1);
        }

        var at = MapCamera.Transform.LocalPosition;
        // Clamping changes nothing when the position is within bounds. The next check shows that
        // the camera really got to the right edge, within one unit.
        Assert.Equal(at, MapCameraPlaces.Clamp(at));
        Assert.True(at.X >= 2633f - 1f, $"the camera stopped at x {at.X}");
    }
}
