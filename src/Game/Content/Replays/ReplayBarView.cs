using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Replays;

namespace TrainGame.Game.Content.Replays;

/// <summary>Keeps the replay bar telling the truth (level, time played, paused or over, the speed
/// and view chosen) and turns a mouse drag below the bar into the free orbit's turn.</summary>
public sealed class ReplayBarView : GameBehaviour
{
    /// <summary>Degrees of free orbit per pixel of drag.</summary>
    const float DegreesPerPixel = 0.3f;

    public ReplayDirector Director = null!;
    public Text Title = null!, Progress = null!, CameraLabel = null!, Hint = null!;
    public Button Pause = null!;
    public readonly List<(int Speed, Button Button)> Speeds = [];

    protected override void Update()
    {
        var (played, total) = Director.Progress;
        Title.Value = $"REPLAY · {LevelName(Director.Level)}";
        string state = Director.IsOver ? "  REPLAY OVER" : Director.Paused ? "  PAUSED" : "";
        Progress.Value = $"{Clock(played)} / {Clock(total)}{state}";
        if (Pause.SceneObject.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } icon) icon.Icon = Director.Paused ? "play" : "pause";
        foreach (var (speed, button) in Speeds)
            if (button.GetComponent<Image>() is { } face) face.Color = speed == Director.Speed ? UiKit.Accent with { A = 0.9f } : new Color(1, 1, 1, 0.14f);
        CameraLabel.Value = ReplayCamera.Caption(Director.Camera.View);
        Hint.Value = Director.Camera.View == ReplayView.FreeOrbit ? "Free orbit: drag to turn the view, − and + to zoom" : "";
        OrbitByDrag();
    }

    void OrbitByDrag()
    {
        if (Director.Camera.View != ReplayView.FreeOrbit || World.GetSystem<InputSystem>() is not { } input) return;
        var drag = input.GetPointerButton(PointerButtons.Left) ? input.PointerDelta * DegreesPerPixel : Vector2.Zero;
        float zoom = (input.GetKey(Key.Minus) || input.GetKey(Key.KeypadSubtract) ? 0.03f : 0f) - (input.GetKey(Key.Equal) || input.GetKey(Key.KeypadAdd) ? 0.03f : 0f);
        if (drag != Vector2.Zero || zoom != 0) Director.Camera.Orbit(new Vector2(drag.X, drag.Y), zoom);
    }

    /// <summary>"Level4" as "Level 4"; a player's line by its file's name.</summary>
    static string LevelName(string scene) =>
        scene.StartsWith("Line-", StringComparison.Ordinal) ? scene[5..] : scene.Replace("Level", "Level ", StringComparison.Ordinal);

    static string Clock(float seconds)
    {
        int whole = (int)seconds;
        return $"{whole / 60}:{whole % 60:00}";
    }
}
