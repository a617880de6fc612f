using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;

namespace TrainGame.Game.Content.Hud;

/// <summary>What the level needs to know about the HUD it built.</summary>
public sealed record BuiltHud(SceneObject Canvas, SceneObject GameUI, TrainController Controller, IntroButtons Intro, BuiltHints Hints, StopGuidance StopGuide);

/// <summary>
/// Builds the in-level HUD on one 1280×720 canvas: the driving HUD (<c>GameUI</c>, carrying the
/// <see cref="TrainController"/> with every element the rules write), the hint panels
/// above it, the intro's door buttons beside it (the HUD is hidden while they show), and the
/// pause, level-complete and level-fail pop-ups above those (they show after the HUD is hidden at a level's end). Every button is bound to
/// the operation of the rules it stands for, by name.
/// </summary>
public sealed partial class HudBuilder
{
    readonly UiKit ui;
    readonly TrainController hud;
    readonly TrainManager train;
    readonly LevelManager level;
    readonly HudTexts texts;

    HudBuilder(UiKit ui, TrainController hud, TrainManager train, LevelManager level, HudTexts texts)
    {
        this.ui = ui;
        this.hud = hud;
        this.train = train;
        this.level = level;
        this.texts = texts;
    }

    public static BuiltHud Build(World world, PlayerTrain player, LevelManager level, HudTexts texts)
    {
        var ui = new UiKit(world);
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var gameUi = ui.Fill(canvas, "GameUI");
        var hud = gameUi.AddComponent<TrainController>();
        hud.GameUI = gameUi;
        hud.revknob = player.Dashboard.ReverseKnob;
        var builder = new HudBuilder(ui, hud, player.Manager, level, texts);
        builder.BuildGameUi(gameUi);
        builder.CabPanel(player.Dashboard.Root);
        builder.StopGuide(canvas, gameUi);
        var board = builder.HintBoard(canvas, gameUi);
        var intro = builder.BuildIntroButtons(canvas);
        builder.BuildPausePopUp(canvas);
        builder.BuildCompletePopUp(canvas);
        builder.BuildFailPopUp(canvas);
        DrivingControls.AddTo(hud, player.Dashboard.Lever);
        return new BuiltHud(canvas, gameUi, hud, intro, builder.BuildHints(board), builder.stopGuide!);
    }

    /// <summary>
    /// The driving HUD's children. The first level's hints raise and lower children by index, each
    /// step counting after the moves of the steps before it, so the order is chosen for the order
    /// the hints come in: the hand-over raises the camera button (14); the camera hint's end raises
    /// the over-speed warning (2), lowers the camera button again (then at 31) and hides the camera
    /// arrow (then at 26); the speed hint raises the top shade, the speed panel and the limit signs
    /// (then at 1, 21 and 23) and afterwards lowers the shade and the warning (30, 29) so that the
    /// readouts stay above the shade; the horn, brake and signal hints then find the horn (4), the
    /// brake (8) and the signal panel (16). The tutorial overlay is the last child, under all that
    /// is raised. Later children draw over earlier ones.
    /// </summary>
    void BuildGameUi(SceneObject root)
    {
        TopShade(root);            // 0
        HornButton(root);          // 1
        OverSpeedWarning(root);    // 2
        ClockPanel(root);          // 3
        ClockCaption(root);        // 4
        DistancePanel(root);       // 5
        LightButton(root);         // 6
        BrakeButton(root);         // 7
        TurnButton(root, left: true);  // 8
        TurnButton(root, left: false); // 9
        ReverseToggle(root);       // 10
        DamagePanel(root);         // 11
        PauseButton(root);         // 12
        DoorButton(root, second: false); // 13
        CameraButton(root);        // 14
        Throttle(root);            // 15
        DoorButton(root, second: true);  // 16
        CabHints(root);            // 17
        SignalPanel(root);         // 18
        SpeedAlert(root);          // 19
        ZoneHint(root);            // 20
        KeyHint(root);             // 21
        LevelTitle(root);          // 22
        DestinationBanner(root);   // 23
        SpeedPanel(root);          // 24
        TurnGuides(root);          // 25, 26
        SpeedLimitSigns(root);     // 27
        CameraHintArrow(root);     // 28
        CoinsCounter(root);        // 29
        SlowDownHint(root);        // 30
        XpPopUp(root);             // 31
        TutorialOverlay(root);     // 32
    }

    /// <summary>Binds <paramref name="button"/>'s click to the HUD operation named <paramref name="operation"/>.</summary>
    void OnClick(Button button, string operation) => button.OnClick.AddListener(MethodBinding.Call(hud, operation, ui.World.Log));

    /// <summary>A pause or pop-up button: it passes its own name to the HUD's dispatcher and clicks.</summary>
    Button Dispatch(Button button)
    {
        button.OnClick.AddListener(MethodBinding.Call(level, "btn_Sound", ui.World.Log));
        button.OnClick.AddListener(MethodBinding.Call(hud, "OnClick", button.SceneObject.Name, ui.World.Log));
        return button;
    }
}
