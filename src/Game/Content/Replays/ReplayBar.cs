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
/// The replay's controls, a strip low in the middle of the screen in the watcher's own world: what
/// is playing and how far, exit, pause and play, one step, the speeds 1×, 2× and 4×, and the camera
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
        // Low, between the HUD's horn and its brake (a little right of the middle): the readouts
        // at the top and the ending pop-ups' scores stay in sight.
        var bar = ui.Panel(canvas, "ReplayBar", BottomCentre, new Vector2(65, 58), new Vector2(520, 64), Strip, 18).SceneObject;
        var label = ui.Panel(canvas, "ReplayLabel", BottomCentre, new Vector2(65, 110), new Vector2(440, 30), Strip, 12).SceneObject;
        var view = bar.AddComponent<ReplayBarView>();
        view.Director = director;
        view.Title = ui.Label(label, "ReplayTitle", "REPLAY", Left, new Vector2(105, 0), new Vector2(190, 24), 16, Accent, TextAlign.Left, bold: true);
        view.Progress = ui.Label(label, "ReplayProgress", "", Right, new Vector2(-120, 0), new Vector2(220, 24), 15, Muted, TextAlign.Right);

        Shortcut(ui.IconButton(bar, ExitButton, "close", Left, new Vector2(34, 0), new Vector2(48, 48), Danger), director.Exit, Key.Escape);
        view.Pause = Shortcut(ui.IconButton(bar, PauseButton, "pause", Left, new Vector2(88, 0), new Vector2(48, 48), Go), () => director.Paused = !director.Paused, Key.Space);
        Shortcut(ui.IconButton(bar, StepButton, "next", Left, new Vector2(142, 0), new Vector2(48, 48), Plain), StepOnce(director), Key.Right);
        for (int i = 0; i < ReplayDirector.Speeds.Length; i++)
        {
            int speed = ReplayDirector.Speeds[i];
            var button = ui.TextButton(bar, SpeedButton(speed), $"{speed}×", Left, new Vector2(206 + i * 48, 0), new Vector2(42, 40), Plain, fontSize: 18);
            view.Speeds.Add((speed, Shortcut(button, () => director.SetSpeed(speed), speed switch { 1 => Key.Digit1, 2 => Key.Digit2, _ => Key.Digit4 })));
        }
        var camera = Shortcut(ui.TextButton(bar, CameraButton, ReplayCamera.Caption(director.Camera.View), Left, new Vector2(425, 0), new Vector2(170, 44), Cool, "camera", 16),
            director.Camera.Next, Key.C);
        view.CameraLabel = camera.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        view.Hint = ui.Label(canvas, "ReplayHint", "", BottomCentre, new Vector2(65, 140), new Vector2(600, 20), 15, Color.White);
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
