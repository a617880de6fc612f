using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;

namespace TrainGame.Game.Content.Hud;

/// <summary>What the level needs to know about the HUD it built.</summary>
public sealed record BuiltHud(SceneObject Canvas, SceneObject GameUI, TrainController Controller, IntroButtons Intro);

/// <summary>
/// Builds the in-level HUD on one 1280×720 canvas: the driving HUD (<c>GameUI</c>, carrying the
/// <see cref="TrainController"/> with every element the rules write), the intro's door buttons
/// beside it (the HUD is hidden while they show), and the pause, level-complete and level-fail
/// pop-ups above it (they show after the HUD is hidden at a level's end). Every button is bound to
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
        var intro = builder.BuildIntroButtons(canvas);
        builder.BuildPausePopUp(canvas);
        builder.BuildCompletePopUp(canvas);
        builder.BuildFailPopUp(canvas);
        KeyboardControls.AddTo(hud, player.Dashboard.Lever);
        return new BuiltHud(canvas, gameUi, hud, intro);
    }

    /// <summary>
    /// The driving HUD's children, in the order the first level's hints count them: 1 the speed
    /// display, 4 the horn, 8 the brake, 14 the camera button, 16 the signal panel, 21 the speed
    /// limit signs, 23 the zone hint, 26 the camera hint arrow; 29 to 31 are what the hints raise
    /// to the end. Later children draw over earlier ones.
    /// </summary>
    void BuildGameUi(SceneObject root)
    {
        TopShade(root);            // 0
        SpeedPanel(root);          // 1
        ClockPanel(root);          // 2
        DistancePanel(root);       // 3
        HornButton(root);          // 4
        LightButton(root);         // 5
        TurnButton(root, left: true);  // 6
        TurnButton(root, left: false); // 7
        BrakeButton(root);         // 8
        ReverseToggle(root);       // 9
        DamagePanel(root);         // 10
        PauseButton(root);         // 11
        DoorButton(root, second: false); // 12
        DoorButton(root, second: true);  // 13
        CameraButton(root);        // 14
        Throttle(root);            // 15
        SignalPanel(root);         // 16
        CabHints(root);            // 17
        OverSpeedWarning(root);    // 18
        SlowDownHint(root);        // 19
        XpPopUp(root);             // 20
        SpeedLimitSigns(root);     // 21
        SpeedAlert(root);          // 22
        ZoneHint(root);            // 23
        KeyHint(root);             // 24
        LevelTitle(root);          // 25
        CameraHintArrow(root);     // 26
        DestinationBanner(root);   // 27
        TurnGuides(root);          // 28, 29
        CoinsCounter(root);        // 30
        ClockCaption(root);        // 31
    }

    /// <summary>Binds <paramref name="button"/>'s click to the HUD operation named <paramref name="operation"/>.</summary>
    void OnClick(Button button, string operation) => button.OnClick.AddListener(MethodBinding.Call(hud, operation, ui.World.Log));

    /// <summary>A pause or pop-up button: it passes its own name to the HUD's dispatcher and clicks.</summary>
    void Dispatch(Button button)
    {
        button.OnClick.AddListener(MethodBinding.Call(level, "btn_Sound", ui.World.Log));
        button.OnClick.AddListener(MethodBinding.Call(hud, "OnClick", button.SceneObject.Name, ui.World.Log));
    }
}
