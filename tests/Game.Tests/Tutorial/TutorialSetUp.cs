using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Tests.Fixtures;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Tests.Tutorial;

/// <summary>The test level with the first level's hints added: a help object with every hint
/// panel, the tutorial overlay as the HUD's last child, and the opening on an intro camera with
/// its door buttons and the platform stopper.</summary>
sealed class TutorialSetUp
{
    public StartTween Opening = null!;
    public HelpManager Hints = null!;
    public SceneObject Overlay = null!, Stopper = null!;
    public Camera IntroCamera = null!;

    /// <summary>Builds into <paramref name="l"/>; <paramref name="withOpening"/> false leaves the
    /// opening out of the way (no HUD to hide, no door buttons) and starts the hints at once.</summary>
    public void Build(LevelScene l, bool withOpening)
    {
        var world = l.World;
        var help = world.Create("Help");
        help.AddComponent<Engine.Audio.AudioSource>().Enabled = false;
        Hints = help.AddComponent<HelpManager>();
        Hints.Enabled = !withOpening;
        Hints.HelpCanvas = Hidden(world, "HelpCanvas", null);
        foreach (var field in new[] { "horn", "speed", "brake", "cam", "cam2", "reverse", "SignalHelp", "turn", "WarningText" })
            typeof(HelpManager).GetField(field)!.SetValue(Hints, Hidden(world, field, Hints.HelpCanvas.Transform));
        Overlay = Hidden(world, "TutorialImage", l.Hud.GameUI!.Transform);
        Stopper = world.Create("Stopper");
        Stopper.Tag = "stopper";

        var cam = world.Create("IntroCamera");
        IntroCamera = cam.AddComponent<Camera>();
        Opening = cam.AddComponent<StartTween>();
        Opening.help = help;
        Opening.TutorialImage = Overlay;
        Opening.Player_MainCamera = l.Train.maincam;
        if (!withOpening) return;
        Opening.Game_UI = l.Hud.GameUI;
        Opening.DoorBtnHelp = ButtonObject(world, "DoorBtn");
        Opening.DoorBtn2 = ButtonObject(world, "DoorBtn2");
        Opening.UI_DoorText = Hidden(world, "UI_DoorText", null);
        Opening.UI_DoorText.AddComponent<Text>();
    }

    static SceneObject ButtonObject(World world, string name)
    {
        var o = Hidden(world, name, null);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        return o;
    }

    static SceneObject Hidden(World world, string name, Transform? parent)
    {
        var o = world.Create(name, parent);
        o.SetActive(false);
        return o;
    }
}
