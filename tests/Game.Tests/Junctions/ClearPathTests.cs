/*
 * Checks ClearPath with a train standing in its zone, looking at the fade objects and the blocking
 * group at set times. Site builds the scene and gives the tests each fade's handler and opacity;
 * what differs between the tests is the speed readout handed to it. Time passes only through
 * Scene.Run, so each moment is the sum of the calls before it.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Junctions;

public class ClearPathTests
{
    /// <summary>The train standing in a clear-path zone with the given speed readout; a dark
    /// fade-in over 2 s and a fade-out from 1 to 0 over 1 s after 0.5 s, both disabled, the
    /// fade-out's image inactive; and a group of blocking objects.</summary>
    sealed class Site
    {
        public Site(int readout)
        {
            Scene.Build(() =>
            {
                var line = Scene.Straight("Line", Vector3.Zero, new Vector3(0, 0, 200));
                var zone = Scene.Trigger<ClearPath>("ClearPath", new Vector3(0, 0, 50), length: 20f);
                zone.FadeIn = Fade("FadeIn", FADETYPE.FadeIn, amount: 1f, seconds: 2f, delay: 0f);
                zone.FadeOut = Fade("FadeOut", FADETYPE.fadeOut, amount: 0f, seconds: 1f, delay: 0.5f);
                zone.FadeOut.SetActive(false);
                zone.AllObj = Scene.Object("Blockers");
                Zone = zone;
                // The readout is written straight to the manager, which stays disabled and so does
                // not overwrite it. The train itself is at rest for either readout.
                Scene.Train(line, 50f, 0f).Manager.speed = readout;
            });
        }

        public LineScene Scene { get; } = new();
        public ClearPath Zone { get; private set; } = null!;

        public FadeEffectHandler Handler(SceneObject o) => o.GetComponent<FadeEffectHandler>()!;

        public float Alpha(SceneObject o) => o.GetComponent<Image>()!.Color.A;

        SceneObject Fade(string name, FADETYPE mode, float amount, float seconds, float delay)
        {
            var o = Scene.Object(name);
            o.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0f);
            var fade = o.AddComponent<FadeEffectHandler>();
            (fade._fademode, fade.fadeAmount, fade.fadeTime, fade.fadeDelay) = (mode, amount, seconds, delay);
            // Enabling the handler is what starts a fade, so it has to begin disabled.
            fade.Enabled = false;
            return o;
        }
    }

    [Fact]
    public void Standing_still_fades_in_after_3_s_clears_the_path_4_s_later_and_fades_out_once()
    {
        var site = new Site(readout: 0);
        var (fadeIn, fadeOut) = (site.Zone.FadeIn!, site.Zone.FadeOut!);

        site.Scene.Run(2.9f);
        Assert.False(site.Handler(fadeIn).Enabled);
        site.Scene.Run(1.2f); // 1 s into the fade-in
        Assert.True(site.Handler(fadeIn).Enabled);
        Assert.Equal(0.5f, site.Alpha(fadeIn), 0.05f);

        site.Scene.Run(2.8f); // 6.9 s
        Assert.True(site.Zone.AllObj!.ActiveSelf);
        // Crosses 3 + 4 = 7 s, so the blockers vanish between 6.9 and 7.1 s. The fade-out then
        // waits 0.5 s, which is why its opacity still reads 1 below.
        site.Scene.Run(0.2f);
        Assert.False(site.Zone.AllObj.ActiveSelf);
        Assert.False(fadeIn.ActiveSelf);
        Assert.True(fadeOut.ActiveSelf);
        Assert.Equal(1f, site.Alpha(fadeOut));

        // The fade-out is over at about 7 + 0.5 + 1 = 8.5 s, well before this reading at 12.1 s.
        site.Scene.Run(5f); // still standing: the sequence repeats every step but the fade-out is not restarted
        Assert.Equal(0f, site.Alpha(fadeOut));
        Assert.False(site.Zone.AllObj.ActiveSelf);
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0f), fadeOut.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_readout_of_2_km_h_in_the_zone_starts_nothing()
    {
        var site = new Site(readout: 2);

        // Longer than the 7 s the whole sequence takes to clear the path, so a late start would
        // show too.
        site.Scene.Run(10f);

        Assert.False(site.Handler(site.Zone.FadeIn!).Enabled);
        Assert.True(site.Zone.AllObj!.ActiveSelf);
        Assert.False(site.Zone.FadeOut!.ActiveSelf);
    }
}
