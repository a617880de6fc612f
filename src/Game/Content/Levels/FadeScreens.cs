using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// The two full-screen black images of every <see cref="ClearPath"/> zone, on top of the HUD: one
/// that darkens the screen while the way is cleared and one, inactive until then, that lifts the
/// dark again. Each fades when its <see cref="FadeEffectHandler"/> is enabled.
/// </summary>
public static class FadeScreens
{
    /// <summary>Seconds each fade takes; the zone clears the way 4 s after the darkening starts.</summary>
    const float FadeSeconds = 2f;
    /// <summary>Seconds the lifting waits, with the screen dark, once the way is clear.</summary>
    const float LiftDelay = 0.5f;

    public static void Fit(World world, SceneObject canvas)
    {
        var ui = new UiKit(world);
        foreach (var zone in world.FindAll<ClearPath>())
        {
            zone.FadeIn = Screen(ui, canvas, $"{zone.SceneObject.Name}FadeIn", FADETYPE.FadeIn, 1f, 0f);
            zone.FadeOut = Screen(ui, canvas, $"{zone.SceneObject.Name}FadeOut", FADETYPE.fadeOut, 0f, LiftDelay);
            zone.FadeOut.SetActive(false);
        }
    }

    static SceneObject Screen(UiKit ui, SceneObject canvas, string name, FADETYPE mode, float amount, float delay)
    {
        var screen = ui.Fill(canvas, name);
        var image = screen.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(mode == FADETYPE.FadeIn ? 0f : 1f);
        image.RaycastTarget = false;
        var fade = screen.AddComponent<FadeEffectHandler>();
        (fade._fademode, fade.fadeAmount, fade.fadeTime, fade.fadeDelay) = (mode, amount, FadeSeconds, delay);
        fade.Enabled = false;
        return screen;
    }
}
