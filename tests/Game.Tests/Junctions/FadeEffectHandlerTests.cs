/*
 * Checks that enabling a FadeEffectHandler starts its fade and that enabling it again restarts it.
 * Screen prepares a disabled fade, and the tests then switch Enabled and read the image's opacity
 * as time passes.
 */
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Junctions;

public class FadeEffectHandlerTests
{
    /// <summary>A red full-screen image fading to <paramref name="amount"/> over 1 s after 0.5 s, disabled.</summary>
    static (LineScene Scene, FadeEffectHandler Fade, Image Image) Screen(FADETYPE mode, float amount)
    {
        var scene = new LineScene();
        FadeEffectHandler fade = null!;
        Image image = null!;
        scene.Build(() =>
        {
            var o = scene.Object("Fader");
            image = o.AddComponent<Image>();
            // An opacity of 0.3 is neither a start value nor a target in these tests, so it cannot
            // be mistaken for one the fade wrote.
            image.Color = new Color(1f, 0f, 0f, 0.3f);
            fade = o.AddComponent<FadeEffectHandler>();
            (fade._fademode, fade.fadeAmount, fade.fadeTime, fade.fadeDelay) = (mode, amount, 1f, 0.5f);
            fade.Enabled = false;
        });
        return (scene, fade, image);
    }

    [Theory]
    [InlineData(FADETYPE.FadeIn, 0.8f, 0f, 0.4f)]
    [InlineData(FADETYPE.fadeOut, 0.2f, 1f, 0.6f)]
    public void Enabling_sets_the_start_opacity_then_fades_linearly_to_the_amount_after_the_delay(FADETYPE mode, float amount, float start, float halfway)
    {
        var (scene, fade, image) = Screen(mode, amount);

        fade.Enabled = true;
        Assert.Equal(start, image.Color.A);
        scene.Run(0.4f);
        Assert.Equal(start, image.Color.A);
        // Now 1 s in total, 0.5 s of it fading: 0 to 0.8 gives 0.4, and 1 to 0.2 gives 0.6.
        scene.Run(0.6f);
        Assert.Equal(halfway, image.Color.A, 0.03f);
        scene.Run(0.6f);
        Assert.Equal(new Color(1f, 0f, 0f, amount), image.Color);
    }

    [Fact]
    public void Enabling_again_mid_fade_cancels_it_and_starts_over()
    {
        var (scene, fade, image) = Screen(FADETYPE.FadeIn, 1f);
        fade.Enabled = true;
        scene.Run(1f);

        fade.Enabled = false;
        fade.Enabled = true;
        // Had the first fade gone on, it would be 1.4 - 0.5 = 0.9 s in, with the opacity near 0.9
        // instead of 0.
        scene.Run(0.4f); // inside the new delay: the cancelled fade must not go on writing

        Assert.Equal(0f, image.Color.A);
    }
}
