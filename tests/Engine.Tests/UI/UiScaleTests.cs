/*
 * Checks that a canvas's scale is its fit to the window times the player's setting, with settings
 * above 1 counting as 1.
 */
using System.Numerics;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class UiScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 0.75f, 0.75f)]
    [InlineData(1920, 1080, 0.75f, 1.125f)]
    [InlineData(1280, 720, 1.25f, 1f)]
    [InlineData(1920, 1080, 1.5f, 1.5f)]
    [InlineData(1280, 720, 9f, 1f)]
    public void The_players_ui_scale_multiplies_the_fit_to_the_window_and_never_grows_past_it(int width, int height, float setting, float expected)
    {
        var world = TestWorld.Create();
        var canvas = world.Create("Canvas").AddComponent<Canvas>();
        UiScaleSetting.Of(world).Scale = setting;
        // 1920×1080 fits at 1.5, so 0.75 gives 1.125, and a setting of 1.5 stays at 1.5.
        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(width, height)), 4);
    }
}
