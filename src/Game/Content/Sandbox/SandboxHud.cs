/*
 * Assembles the on-screen controls and readouts in one pass and hands back an object that only
 * holds references to them. Build attaches no listeners: SandboxControls and SandboxDriver do that
 * in their Start, so their Hud field must be set before then. From then on the two write the
 * labels, captions and fill, and most texts given here last only until their first write. The
 * throttle scrollbar is more than display, because its value is the throttle setting that the
 * driver reads back each frame.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// The sandbox's HUD on a 1280×720 canvas: a title with the controls (rich text) top left, the
/// world's switches down the right edge, the throttle lever bottom left, the speed readout bottom
/// centre and the driving buttons bottom right. The top band stays clear so the sky shows.
/// </summary>
sealed class SandboxHud
{
    /// <summary>
    /// The keys are typed out by hand, so a changed binding in SandboxControls or SandboxDriver
    /// must be changed here too. Each line sets its own size except the word "sandbox", which takes
    /// the label's base size.
    /// </summary>
    public const string Title =
        "<size=30><b>Train Game</b></size>  <color=#ffd54a>sandbox</color>\n" +
        "<size=16>W/S throttle · Space brake · R reverse · H horn · L light</size>\n" +
        "<size=16>C camera · P pause · <color=#9fd3ff>F fog · B burst · +/− sky</color></size>\n" +
        "<size=15><color=#b8c4d0>Click the engine for its horn · drag the orb over the crates</color></size>";

    /// <summary>
    /// Holds the throttle setting itself, from 0 to 1: held keys move it through
    /// SetValueWithoutNotify, and the driver turns it into torque.
    /// </summary>
    public required Scrollbar Throttle { get; init; }
    /// <summary>
    /// Display only; the driver copies the throttle value into its FillAmount each frame.
    /// </summary>
    public required Image ThrottleFill { get; init; }
    public required Text ThrottleLabel { get; init; }
    public required Text SpeedLabel { get; init; }
    public required Text StateLabel { get; init; }
    public required Text CoinsLabel { get; init; }
    public required Text SkyLabel { get; init; }
    /// <summary>
    /// Kept as a scene object because pausing shows and hides the whole panel with SetActive.
    /// </summary>
    public required SceneObject PausedBanner { get; init; }
    /// <summary>
    /// Works while held: the driver listens to its press and release, not to its click.
    /// </summary>
    public required Button Brake { get; init; }
    public required Button Reverse { get; init; }
    public required Button Horn { get; init; }
    public required Button Light { get; init; }
    public required Button Camera { get; init; }
    public required Button Pause { get; init; }
    public required Button Fog { get; init; }
    public required Button SkyDown { get; init; }
    public required Button SkyUp { get; init; }
    public required Button Burst { get; init; }

    public static SandboxHud Build(World world)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;
        // Anchors are fractions of the parent with y upwards, so offsets from a top or right edge
        // are negative to point inwards.
        Vector2 topLeft = new(0, 1), topRight = new(1, 1), bottomLeft = new(0, 0), bottomRight = new(1, 0), bottomCentre = new(0.5f, 0);

        var title = SandboxUi.Panel(world, root, "TitlePanel", topLeft, new Vector2(470, 122), new Vector2(16, -16));
        SandboxUi.Label(world, title.Transform, "Title", Title, 16f, TextAlign.Left, inset: 14f).Color = new Color(0.95f, 0.96f, 0.98f);

        var side = SandboxUi.Panel(world, root, "WorldPanel", topRight, new Vector2(190, 280), new Vector2(-16, -150));
        // Rows in this panel are placed by hand from its top edge: this one covers 10 to 50, fog
        // starts at 58, and burst ends at 218 + 50 = 268 of the panel's 280. A new or taller row
        // means moving those below it and growing the panel.
        var coins = SandboxUi.Element(world, side.Transform, "CoinsBox", new Vector2(0.5f, 1), new Vector2(170, 40), new Vector2(0, -10));
        var coinsLabel = SandboxUi.Label(world, coins.Transform, "CoinsLabel", "Coins 0", 20f);
        coinsLabel.Color = SandboxUi.Accent;
        var fog = SandboxUi.TextButton(world, side.Transform, "FogButton", "Fog: on", new Vector2(0.5f, 1), new Vector2(170, 50), new Vector2(0, -58));
        var skyBox = SandboxUi.Element(world, side.Transform, "SkyBox", new Vector2(0.5f, 1), new Vector2(170, 34), new Vector2(0, -118));
        var skyLabel = SandboxUi.Label(world, skyBox.Transform, "SkyLabel", "Sky 100 %", 18f);
        // The two sky buttons share a row: 80 wide and centred at −45 and 45, they span −85 to 85,
        // the same 170 as the other rows.
        var skyDown = SandboxUi.TextButton(world, side.Transform, "SkyDownButton", "Sky −", new Vector2(0.5f, 1), new Vector2(80, 50), new Vector2(-45, -158));
        var skyUp = SandboxUi.TextButton(world, side.Transform, "SkyUpButton", "Sky +", new Vector2(0.5f, 1), new Vector2(80, 50), new Vector2(45, -158));
        var burst = SandboxUi.TextButton(world, side.Transform, "BurstButton", "Burst", new Vector2(0.5f, 1), new Vector2(170, 50), new Vector2(0, -218));

        var lever = SandboxUi.Panel(world, root, "Throttle", bottomLeft, new Vector2(78, 270), new Vector2(24, 56));
        var throttle = lever.SceneObject.AddComponent<Scrollbar>();
        // The zero size is only a placeholder, as Stretch then fits the element to its parent.
        var fill = SandboxUi.Element(world, lever.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.GetComponent<UIRect>()!.Stretch(10);
        fill.Color = new Color(1f, 0.62f, 0.18f, 0.45f);
        fill.CornerRadius = 8f;
        fill.FillMethod = FillMethod.Vertical;
        // Without this the fill would catch presses meant for the lever beneath it.
        fill.RaycastTarget = false;
        var area = SandboxUi.Element(world, lever.Transform, "SlidingArea", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.GetComponent<UIRect>()!.Stretch(8);
        var handle = SandboxUi.Element(world, area.Transform, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        handle.GetComponent<UIRect>()!.Stretch();
        var knob = handle.AddComponent<Image>();
        knob.Color = SandboxUi.Accent;
        knob.CornerRadius = 10f;
        throttle.Direction = ScrollbarDirection.BottomToTop;
        // The handle's share of its track: about 41 of the 254 units left when the 270 lever is
        // inset by 8 at both ends.
        throttle.Size = 0.16f;
        throttle.Handle = handle.GetComponent<UIRect>();
        // Centred under the lever: 126 wide from 0 gives a middle of 63, and so does the lever's
        // 24 + 78 / 2.
        var throttleBox = SandboxUi.Element(world, root, "ThrottleBox", bottomLeft, new Vector2(126, 30), new Vector2(0, 20));
        var throttleLabel = SandboxUi.Label(world, throttleBox.Transform, "ThrottleLabel", "Throttle 0 %", 17f);

        var dash = SandboxUi.Panel(world, root, "SpeedPanel", bottomCentre, new Vector2(300, 112), new Vector2(-60, 16));
        var speedBox = SandboxUi.Element(world, dash.Transform, "SpeedBox", new Vector2(0.5f, 1), new Vector2(280, 64), new Vector2(0, -6));
        // The driver's text sets its own larger size for the number, so this size is left for the
        // "km/h" after it.
        var speed = SandboxUi.Label(world, speedBox.Transform, "SpeedLabel", "0 km/h", 24f);
        var stateBox = SandboxUi.Element(world, dash.Transform, "StateBox", new Vector2(0.5f, 0), new Vector2(280, 34), new Vector2(0, 8));
        var state = SandboxUi.Label(world, stateBox.Transform, "StateLabel", "Forward · 0 m", 17f);
        state.Color = new Color(0.78f, 0.85f, 0.92f);

        // Columns count leftwards and rows upwards from the bottom right corner, 102 units apart;
        // Slot(3, 0) gives (−322, 16).
        Vector2 Slot(int column, int row) => new(-16 - column * 102, 16 + row * 102);
        // SandboxControls rewrites this caption and the light button's through
        // SandboxUi.CaptionOf, so both must keep a caption beside the icon.
        var pause = SandboxUi.IconButton(world, root, "PauseButton", "pause", "Pause", bottomRight, Slot(0, 1));
        var camera = SandboxUi.IconButton(world, root, "CameraButton", "camera", "Camera", bottomRight, Slot(1, 1));
        var light = SandboxUi.IconButton(world, root, "LightButton", "light", "Light", bottomRight, Slot(0, 0));
        var horn = SandboxUi.IconButton(world, root, "HornButton", "horn", "Horn", bottomRight, Slot(1, 0));
        var reverse = SandboxUi.IconButton(world, root, "ReverseButton", "reverse", "Reverse", bottomRight, Slot(2, 0));
        var brake = SandboxUi.IconButton(world, root, "BrakeButton", "brake", "Brake", bottomRight, Slot(3, 0));

        var banner = SandboxUi.Panel(world, root, "PausedBanner", new Vector2(0.5f, 0.5f), new Vector2(320, 90), new Vector2(0, 0), SandboxUi.PanelColor, 20f);
        SandboxUi.Label(world, banner.Transform, "PausedLabel", "<b>Paused</b>", 40f);
        // Starts hidden to match SandboxControls.Paused, which begins false; the banner is only
        // updated when pause is toggled.
        banner.SceneObject.SetActive(false);

        // The properties are required, so a control added to the class but left out here does not
        // compile.
        return new SandboxHud
        {
            Throttle = throttle, ThrottleFill = fill, ThrottleLabel = throttleLabel, SpeedLabel = speed, StateLabel = state,
            CoinsLabel = coinsLabel, SkyLabel = skyLabel, PausedBanner = banner.SceneObject,
            Brake = brake, Reverse = reverse, Horn = horn, Light = light, Camera = camera, Pause = pause,
            Fog = fog, SkyDown = skyDown, SkyUp = skyUp, Burst = burst,
        };
    }
}
