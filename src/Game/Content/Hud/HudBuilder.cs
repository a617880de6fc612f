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
/// <see cref="TrainController"/> with every element the game writes), the hint panels
/// above it, the intro's door buttons beside it (the HUD is hidden while they show), and the
/// pause, level-complete and level-fail pop-ups above those (they show after the HUD is hidden at a level's end). Every button is bound to
/// the game operation it stands for, by name.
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
    /// The driving HUD's children; later children draw over earlier ones. The first level's hints
    /// light the parts they are about by name above the tutorial overlay, the last child, and
    /// put the order back when the overlay goes.
    /// </summary>
    void BuildGameUi(SceneObject root)
    {
        TopShade(root);
        HornButton(root);
        OverSpeedWarning(root);
        ClockPanel(root);
        ClockCaption(root);
        DistancePanel(root);
        LightButton(root);
        BrakeButton(root);
        TurnButton(root, left: true);
        TurnButton(root, left: false);
        ReverseToggle(root);
        DamagePanel(root);
        PauseButton(root);
        DoorButton(root, second: false);
        CameraButton(root);
        Throttle(root);
        DoorButton(root, second: true);
        CabHints(root);
        SignalPanel(root);
        LimitPlate(root);
        KeyHint(root);
        LevelTitle(root);
        DestinationBanner(root);
        SpeedPanel(root);
        TurnGuides(root);
        SpeedLimitSigns(root);
        CameraHintArrow(root);
        CoinsCounter(root);
        SlowDownHint(root);
        XpPopUp(root);
        TutorialOverlay(root);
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
