using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;
using TrainGame.Game.Toggles;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// The frame-rate readout: a small text at the bottom right of the screen written by
/// <see cref="FPSHUD"/>, off unless the player's settings say otherwise. Its key (F3 unless
/// rebound) switches it and the choice is kept in the settings. It hangs on the canvas itself, so it also shows over the
/// pop-ups and while the driving HUD is hidden.
/// </summary>
public sealed class FrameRateReadout : Component
{
    /// <summary>The readout's text object, shown while the setting is on.</summary>
    public SceneObject Readout { get; private set; } = null!;

    bool shownWithoutSettings;

    public static FrameRateReadout Build(SceneObject canvas)
    {
        var ui = new UiKit(canvas.World);
        var label = OnPlate(ui.Label(canvas, "FPSHUD", "", BottomRight, new Vector2(-96, 14), new Vector2(180, 22), 15, Muted, TextAlign.Right, bold: true));
        label.SceneObject.AddComponent<FPSHUD>()._fpsText = label;
        label.SceneObject.SetActive(false);
        var toggle = canvas.AddComponent<FrameRateReadout>();
        toggle.Readout = label.SceneObject;
        return toggle;
    }

    /// <summary>The settings, where the world keeps them (a world without the progress store has none).</summary>
    PlayerSettingsStore? Settings => World.GetSystem<PreferenceStore>() is null ? null : PlayerSettingsStore.Of(World);

    bool Wanted => Settings?.Current.ShowFrameRate ?? shownWithoutSettings;

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is { } input && PlayerSettingsStore.CurrentIn(World).Controls.Pressed(input, ControlAction.FrameRate))
        {
            bool next = !Wanted;
            if (Settings is { } settings) settings.Change(s => s with { ShowFrameRate = next });
            else shownWithoutSettings = next;
        }
        if (Readout.ActiveSelf != Wanted) Readout.SetActive(Wanted);
    }
}
