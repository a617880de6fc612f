using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Tests.Look;

/// <summary>The day's grading of the sky, the condition bar's colour and the headlamp that
/// switches itself on in the dark.</summary>
public class LightAndHudLookTests
{
    static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    static readonly SkyGrade Grade = new() { Day = new SkyKey(Color.Blue, Color.White, Color.White, Color.White, Color.White) };

    [Fact]
    public void The_sunset_ends_in_a_blue_night_not_black_and_glows_warm_on_the_way()
    {
        // 0.02 of the game's 0.5 day: where the sunset stops.
        var night = Grade.At(0.04f);
        Assert.True(Luminance(night.Horizon) > 0.1f && Luminance(night.Zenith) > 0.03f);
        Assert.True(night.Zenith.B > night.Zenith.R);
        var dusk = Grade.At(0.35f);
        Assert.True(dusk.Horizon.R > dusk.Horizon.B + 0.3f, "the dusk horizon glows orange");
        Assert.Equal(Grade.Day, Grade.At(1f));
        // No jump anywhere through the day.
        for (float light = 0; light < 1f; light += 0.01f)
            Assert.True(MathF.Abs(Luminance(Grade.At(light + 0.01f).Horizon) - Luminance(Grade.At(light).Horizon)) < 0.05f, $"jump at {light}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    public void A_sound_train_shows_a_green_bar(float condition) =>
        Assert.True(ConditionColour.At(condition).G > ConditionColour.At(condition).R);

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void A_wrecked_train_shows_a_red_bar(float condition) =>
        Assert.True(ConditionColour.At(condition).R > ConditionColour.At(condition).G + 0.2f);

    [Fact]
    public void The_headlamp_comes_on_in_fog_and_tunnels_and_goes_off_after_them_unless_the_driver_lit_it()
    {
        using var level = LevelWorld.FirstLesson();
        level.SkipIntro();
        var settings = RenderSettings.Of(level.World);
        var lamp = TrainManager.instance!.Light!;
        level.Run(0.2f);
        Assert.False(lamp.ActiveSelf);

        settings.FogEnabled = true;
        level.Run(0.1f);
        Assert.True(lamp.ActiveSelf);
        settings.FogEnabled = false;
        level.Run(0.1f);
        Assert.False(lamp.ActiveSelf);

        // A tunnel's bore under the locomotive, then the bore left behind.
        var auto = level.World.FindFirst<HeadlampAuto>()!;
        auto.Bores = [TrainManager.instance.Transform.Position];
        level.Run(0.1f);
        Assert.True(lamp.ActiveSelf);
        auto.Bores = [];
        level.Run(0.1f);
        Assert.False(lamp.ActiveSelf);

        // Lit by the driver before the dark: left lit after it.
        while (!lamp.ActiveSelf) TrainController.instance!.LightCheck();
        settings.FogEnabled = true;
        level.Run(0.1f);
        settings.FogEnabled = false;
        level.Run(0.1f);
        Assert.True(lamp.ActiveSelf);
    }
}
