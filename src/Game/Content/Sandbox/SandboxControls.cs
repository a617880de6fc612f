using System.Globalization;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// The sandbox's world switches, each on a key, a HUD button and (some) a gamepad button, each
/// with its own sound: fog (F), sky exposure (+ and −; the sun and ambient light follow it),
/// particle burst with a camera shake (B), horn (H, or click the locomotive), headlight (L),
/// camera view (C), pause (P or Esc). The coin readout shows the stored balance.
/// </summary>
public sealed class SandboxControls : GameBehaviour
{
    /// <summary>Change of the sky's "_Exposure" per press, and its limits (the day is 0.5).</summary>
    public const float ExposureStep = 0.05f, MinExposure = 0.05f, MaxExposure = 1f;

    internal SandboxTrainParts Train = null!;
    internal SandboxHud Hud = null!;
    internal SandboxSounds Sounds = null!;
    internal SandboxCamera Camera = null!;
    internal Light Sun = null!;
    internal IReadOnlyList<Light> Lamps = [];
    float headlightIntensity;
    float[] lampIntensities = [];
    InputSystem? input;
    RenderSettings settings = null!;

    public bool Paused { get; private set; }

    protected override void Start()
    {
        input = World.GetSystem<InputSystem>();
        settings = RenderSettings.Of(World);
        Hud.Fog.OnClick.AddListener(ToggleFog);
        Hud.SkyDown.OnClick.AddListener(() => ChangeExposure(-ExposureStep));
        Hud.SkyUp.OnClick.AddListener(() => ChangeExposure(ExposureStep));
        Hud.Burst.OnClick.AddListener(Burst);
        Hud.Horn.OnClick.AddListener(Horn);
        Hud.Light.OnClick.AddListener(ToggleLight);
        Hud.Camera.OnClick.AddListener(NextView);
        Hud.Pause.OnClick.AddListener(TogglePause);
        headlightIntensity = Train.Headlight.Intensity;
        lampIntensities = Lamps.Select(l => l.Intensity).ToArray();
        ApplyExposure();
        ShowSwitches();
    }

    protected override void Update()
    {
        if (input is { } i)
        {
            if (i.GetKeyDown(Key.F)) ToggleFog();
            if (i.GetKeyDown(Key.Equal) || i.GetKeyDown(Key.KeypadAdd)) ChangeExposure(ExposureStep);
            if (i.GetKeyDown(Key.Minus) || i.GetKeyDown(Key.KeypadSubtract)) ChangeExposure(-ExposureStep);
            if (i.GetKeyDown(Key.B)) Burst();
            if (i.GetKeyDown(Key.H) || i.GetGamepadButtonDown(GamepadButtons.North)) Horn();
            if (i.GetKeyDown(Key.L)) ToggleLight();
            if (i.GetKeyDown(Key.C) || i.GetGamepadButtonDown(GamepadButtons.RightBumper)) NextView();
            if (i.GetKeyDown(Key.P) || i.GetKeyDown(Key.Escape) || i.GetGamepadButtonDown(GamepadButtons.Start)) TogglePause();
        }
        Hud.CoinsLabel.Value = string.Create(CultureInfo.InvariantCulture, $"Coins {Prefs.GetInt(State.GameEnums.TotalCoins)}");
    }

    public void ToggleFog()
    {
        settings.FogEnabled = !settings.FogEnabled;
        Sounds.Whoosh();
        ShowSwitches();
    }

    /// <summary>Moves the sky's exposure by <paramref name="step"/>; the sun, the ambient light and
    /// the fog darken and brighten with it, so lowering it makes dusk and the lamps show.</summary>
    public void ChangeExposure(float step)
    {
        var sky = settings.Skybox;
        if (sky is null) return;
        float exposure = Math.Clamp(MathF.Round((sky.GetFloat(SkyMaterial.ExposureProperty) + step) / ExposureStep) * ExposureStep, MinExposure, MaxExposure);
        sky.SetFloat(SkyMaterial.ExposureProperty, exposure);
        ApplyExposure();
        Sounds.Coin();
        ShowSwitches();
    }

    /// <summary>Lights the world for the sky's exposure: the sun, ambient light and fog follow
    /// it, and the lamps and headlight, faint by day, come up as it darkens.</summary>
    void ApplyExposure()
    {
        float day = settings.Skybox?.RelativeExposure ?? 1f;
        Sun.Intensity = SandboxLighting.SunIntensity * Math.Min(day, 1.4f);
        settings.AmbientLight = SandboxLighting.Ambient * (0.2f + 0.8f * Math.Min(day, 1.25f));
        settings.FogColor = SandboxLighting.FogColor * Math.Min(day, 1f);
        float night = Math.Clamp(1.15f - day, 0.15f, 1f);
        Train.Headlight.Intensity = headlightIntensity * night;
        for (int i = 0; i < Lamps.Count; i++) Lamps[i].Intensity = lampIntensities[i] * night;
    }

    public void Burst()
    {
        Train.Burst.Play();
        Sounds.Whoosh();
        World.Platform.Vibration.Vibrate();
    }

    public void Horn() => Sounds.Horn();

    public void ToggleLight()
    {
        Train.Headlight.Enabled = !Train.Headlight.Enabled;
        Sounds.Click();
        ShowSwitches();
    }

    public void NextView()
    {
        Camera.NextView();
        Sounds.Click();
    }

    /// <summary>Stops game time (the HUD keeps working) and holds the train's sounds; the
    /// chime of the switch itself still plays.</summary>
    public void TogglePause()
    {
        Paused = !Paused;
        Time.TimeScale = Paused ? 0f : 1f;
        Hud.PausedBanner.SetActive(Paused);
        foreach (var loop in (ReadOnlySpan<AudioSource>)[Sounds.Engine, Sounds.Brake])
        {
            if (Paused) loop.Pause();
            else loop.UnPause();
        }
        Sounds.Chime();
        SandboxUi.CaptionOf(Hud.Pause).Value = Paused ? "Resume" : "Pause";
    }

    void ShowSwitches()
    {
        SandboxUi.CaptionOf(Hud.Fog).Value = settings.FogEnabled ? "Fog: on" : "Fog: off";
        SandboxUi.CaptionOf(Hud.Light).Value = Train.Headlight.Enabled ? "Light on" : "Light off";
        float day = settings.Skybox?.RelativeExposure ?? 1f;
        Hud.SkyLabel.Value = string.Create(CultureInfo.InvariantCulture, $"Sky {day * 100:0} %");
    }
}
