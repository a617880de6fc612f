using TrainGame.Engine.Scenes;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// A scene that shows every engine service at work: a loop of track with a small steam train
/// driven from the keyboard, a gamepad and the HUD (rail physics, input, UI events and the
/// physics picker), static scenery merged by the renderer, a sun, lamps and a headlight, fog and a
/// sky whose exposure can be changed, rich text, particles, sounds, camera views and the player's
/// stored coin balance, and a touch corner of pointer toys. It also stands in for the screens that are not built yet.
/// </summary>
public static class SandboxScene
{
    /// <summary>Props scattered by default: enough for a full landscape, few enough to load at once.</summary>
    public const int DefaultProps = 700;

    public static void Build(World world) => Build(world, DefaultProps);

    /// <summary>Fills the world's freshly loaded scene with the sandbox and <paramref name="propCount"/> props.</summary>
    public static void Build(World world, int propCount)
    {
        var palette = new SandboxPalette();
        var sun = SandboxLighting.Build(world);
        SandboxTerrain.Build(world, palette.Ground);
        SandboxTrack.Build(world, palette);
        var lamps = SandboxStation.Build(world, palette);
        SandboxProps.Scatter(world, palette, propCount);
        var train = SandboxTrain.Build(world, palette);
        var sounds = SandboxSounds.Build(world);
        var hud = SandboxHud.Build(world);
        var camera = SandboxCamera.Build(world, train.Locomotive);
        SandboxTouchCorner.Build(world, camera);

        var control = world.Create("SandboxControl");
        var driver = control.AddComponent<SandboxDriver>();
        driver.Train = train;
        driver.Hud = hud;
        driver.Sounds = sounds;
        var controls = control.AddComponent<SandboxControls>();
        controls.Train = train;
        controls.Hud = hud;
        controls.Sounds = sounds;
        controls.Camera = camera;
        controls.Sun = sun;
        controls.Lamps = lamps;
        train.Locomotive.SceneObject.AddComponent<SandboxHornButton>().Controls = controls;

        AddProfile(world);
    }

    /// <summary>The player's profile, as the first scene of a run creates it; it survives scene
    /// loads and a second copy removes itself.</summary>
    static void AddProfile(World world) => world.Create(nameof(GameManager)).AddComponent<GameManager>();
}
