using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Menus;
using TrainGame.Game.Replays;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Replays;

/// <summary>
/// The replay's controls, a strip across the screen under the HUD's top readouts in the watcher's own world: what is
/// playing and how far, exit, pause and play, one step, the speeds 1×, 2× and 4×, and the camera
/// (as driven, the train's four views, a free orbit dragged with the mouse). Every control is an
/// ordinary button, with a key beside it: Esc, Space, Right, 1 2 4, C.
/// </summary>
public static class ReplayBar
{
    public const string ExitButton = "ReplayExit", PauseButton = "ReplayPause", StepButton = "ReplayStep", CameraButton = "ReplayCamera";

    public static string SpeedButton(int speed) => $"ReplaySpeed{speed}";

    static readonly Color Strip = new(0.05f, 0.07f, 0.1f, 0.86f), Plain = new(1, 1, 1, 0.14f);

    public static void Build(World world, ReplayDirector director)
    {
        var ui = new UiKit(world);
        var canvas = world.Create("ReplayCanvas");
        canvas.AddComponent<Canvas>();
        var bar = ui.Panel(canvas, "ReplayBar", TopCentre, new Vector2(0, -184), new Vector2(900, 64), Strip, 18).SceneObject;
        var view = bar.AddComponent<ReplayBarView>();
        view.Director = director;
        view.Title = ui.Label(bar, "ReplayTitle", "REPLAY", Left, new Vector2(178, 11), new Vector2(200, 26), 19, Accent, TextAlign.Left, bold: true);
        view.Progress = ui.Label(bar, "ReplayProgress", "", Left, new Vector2(178, -13), new Vector2(200, 20), 15, Muted, TextAlign.Left);

        Shortcut(ui.IconButton(bar, ExitButton, "close", Left, new Vector2(40, 0), new Vector2(50, 50), Danger), director.Exit, Key.Escape);
        view.Pause = Shortcut(ui.IconButton(bar, PauseButton, "pause", Left, new Vector2(318, 0), new Vector2(50, 50), Go), () => director.Paused = !director.Paused, Key.Space);
        Shortcut(ui.IconButton(bar, StepButton, "next", Left, new Vector2(376, 0), new Vector2(50, 50), Plain), StepOnce(director), Key.Right);
        ui.Label(bar, "SpeedCaption", "SPEED", Left, new Vector2(440, 0), new Vector2(64, 24), 16, Muted, bold: true);
        for (int i = 0; i < ReplayDirector.Speeds.Length; i++)
        {
            int speed = ReplayDirector.Speeds[i];
            var button = ui.TextButton(bar, SpeedButton(speed), $"{speed}×", Left, new Vector2(500 + i * 60, 0), new Vector2(52, 44), Plain, fontSize: 20);
            view.Speeds.Add((speed, Shortcut(button, () => director.SetSpeed(speed), speed switch { 1 => Key.Digit1, 2 => Key.Digit2, _ => Key.Digit4 })));
        }
        ui.Label(bar, "CameraCaption", "CAMERA", Left, new Vector2(702, 0), new Vector2(70, 24), 16, Muted, bold: true);
        var camera = Shortcut(ui.TextButton(bar, CameraButton, ReplayCamera.Caption(director.Camera.View), Left, new Vector2(822, 0), new Vector2(148, 44), Cool, "camera", 16),
            director.Camera.Next, Key.C);
        view.CameraLabel = camera.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        view.Hint = ui.Label(bar, "ReplayHint", "", BottomCentre, new Vector2(0, -14), new Vector2(600, 18), 14, Color.White);
    }

    static Action StepOnce(ReplayDirector director) => () =>
    {
        director.Paused = true;
        director.Step();
    };

    static Button Shortcut(Button button, Action action, Key key)
    {
        button.OnClick.AddListener(action);
        button.SceneObject.AddComponent<KeyShortcut>().Keys = [key];
        return button;
    }
}
