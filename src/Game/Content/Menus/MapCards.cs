using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;
using TrainGame.Game.Records;
using TrainGame.Game.State;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The card of each level, pinned over its station on screen: a numbered badge at the station,
/// the connector line (a run to the right, then a rise) that opens by the x scale of its two
/// parts, and the card at the line's end: a background that fills in from the bottom, the title
/// with the kind of line, and the play button or the lock. Everything but the badge starts
/// folded (scale 0, fill 0); the map's components open and fold them.
/// </summary>
static class MapCards
{
    /// <summary>Full lengths of the line's two parts in reference pixels (their x scale opens
    /// them to 0.45 and 0.27 of these).</summary>
    const float RunLength = 300, RiseLength = 400;

    static readonly float RunOpen = RunLength * 0.45f, RiseOpen = RiseLength * 0.27f;
    static readonly Vector2 CardSize = new(230, 150);
    static readonly Color LineColor = new(1f, 1f, 1f, 0.92f);
    static readonly Lazy<AnimatorController> ShrinkController = new(MakeShrinkController);

    public static void Build(SceneObject canvas, SceneObject[] places, ShowDetails cards, MoveOnTrack map, Level_Selection selection)
    {
        int count = places.Length;
        cards.path = places;
        cards.ImagePOP = new Image[count];
        cards.play_BTN = new SceneObject[count];
        cards.text_l1 = new SceneObject[count];
        cards.Lock_Btn = new SceneObject[count];
        cards.LineGroup = new SceneObject[count];
        for (int j = 0; j < count; j++) Card(canvas, places[j], j + 1, cards, selection);
        map.Line_Group = cards.LineGroup;
    }

    static void Card(SceneObject canvas, SceneObject place, int level, ShowDetails cards, Level_Selection selection)
    {
        int j = level - 1;
        var root = Element(canvas, $"Card{level}", Centre, Vector2.Zero);
        var anchor = root.AddComponent<WorldAnchor>();
        anchor.Target = place.Transform;
        anchor.Offset = new Vector3(0, 12, 0);

        cards.LineGroup[j] = Line(root, level);
        var panel = Element(root, $"Panel{level}", Centre, CardSize, new Vector2(RunOpen - 18, RiseOpen), Vector2.Zero);
        var background = Decor(panel, MenuPalette.Ink, radius: 18);
        background.FillMethod = FillMethod.Vertical;
        background.FillAmount = 0;
        cards.ImagePOP[j] = background;

        var title = Label(panel, $"Title{level}", $"LEVEL {level}", Top, new Vector2(110, 22), new Vector2(0, -26), 12, bold: true);
        Label(title.SceneObject, "Kind", Locomotives.IsFreightLevel(level) ? "FREIGHT LINE" : "PASSENGER LINE", Bottom, new Vector2(110, 12), new Vector2(0, -4), 6.5f,
            Locomotives.IsFreightLevel(level) ? MenuPalette.Gold : MenuPalette.TextMuted, bold: true);
        cards.text_l1[j] = Folded(title.SceneObject);

        var play = RoundButton(panel, $"play_BTN{level}", "play", Bottom, 62, new Vector2(0, 44), MenuPalette.Accent)
            .OnClick(selection.PlaySound)
            .OnClick(() => selection.Play(level))
            .FocusedFirst();
        MapRecordBadges.Add(play.SceneObject, level, RecordBook.Of(canvas.World).Of(SceneNames.Level(level)));
        cards.play_BTN[j] = Folded(play.SceneObject);
        cards.Lock_Btn[j] = Folded(Icon(panel, $"Lock_Btn{level}", "lock", Bottom, 54, new Vector2(0, 44), MenuPalette.TextMuted).SceneObject);
        Badge(root, level, cards);
    }

    /// <summary>The connector line: child 0 runs right from the station, child 1 rises from the
    /// run's open end to the card. Child 0 carries the animator whose "shrinkvert" trigger
    /// squeezes its bar for a moment.</summary>
    static SceneObject Line(SceneObject root, int level)
    {
        var line = Element(root, $"Line{level}", Centre, Vector2.Zero);
        var run = Element(line, "Run", Centre, new Vector2(RunLength, 5), Vector2.Zero, new Vector2(0, 0.5f));
        Decor(Fill(run, "Bar"), LineColor, radius: 2);
        run.AddComponent<Animator>().Controller = ShrinkController.Value;
        var rise = Element(line, "Rise", Centre, new Vector2(RiseLength, 5), new Vector2(RunOpen, 0), new Vector2(0, 0.5f));
        rise.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Decor(rise, LineColor, radius: 2);
        run.Transform.LocalScale = new Vector3(0, 1, 1);
        rise.Transform.LocalScale = new Vector3(0, 1, 1);
        return line;
    }

    /// <summary>The station's number under it; clicking it picks the level like clicking the
    /// station, and pulses the line.</summary>
    static void Badge(SceneObject root, int level, ShowDetails cards)
    {
        var badge = Decor(Element(root, $"Badge{level}", Centre, new Vector2(40, 40), new Vector2(0, -34)), MenuPalette.InkSolid, radius: 20);
        badge.RaycastTarget = true;
        Label(badge.SceneObject, "Number", level.ToString(), Centre, new Vector2(40, 40), Vector2.Zero, 19, MenuPalette.Gold, bold: true);
        badge.SceneObject.AddComponent<Button>()
            .OnClick(() => cards.SelectLevel("l" + level))
            .OnClick(cards.horiLine);
    }

    static SceneObject Folded(SceneObject widget)
    {
        widget.Transform.LocalScale = Vector3.Zero;
        return widget;
    }

    /// <summary>Idle until "shrinkvert" is set; then the bar is squeezed flat and springs back.</summary>
    static AnimatorController MakeShrinkController()
    {
        var squeeze = new AnimationClip("Shrink", 0.4f, ClipWrap.Once)
            .Animate("Bar", AnimatedProperty.LocalScale, Curve3.Smooth(new(0, Vector3.One), new(0.15f, new Vector3(1, 0.2f, 1)), new(0.4f, Vector3.One)));
        var controller = new AnimatorController("Line");
        controller.AddParameter("shrinkvert", AnimatorParameterType.Trigger);
        var idle = controller.AddState("Idle", null);
        var shrink = controller.AddState("Shrink", squeeze);
        controller.AddTransition(idle, shrink, 0, AnimatorCondition.Triggered("shrinkvert"));
        controller.AddTransition(shrink, idle, 0).HasExitTime = true;
        return controller;
    }
}
