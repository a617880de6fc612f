/*
 * Checks which UI element receives a press when several lie under the pointer. The tests build a
 * canvas through UiFixture, tap or press the middle of a 1280 by 720 screen, and count what the
 * buttons report. They also run the draw collector, since hits should follow the order and the
 * layout in which elements are drawn.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class HitTestTests
{
    static readonly Vector2 Overlap = new(640, 360);

    [Fact]
    public void The_topmost_sibling_takes_the_press_and_moving_a_sibling_changes_drawing_and_hits()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        // The buttons are centred 20 pixels left and right of the middle, so both cover the tapped
        // point and only sibling order decides between them.
        var first = ui.Button("First", new Vector2(-20, 0));
        var second = ui.Button("Second", new Vector2(20, 0));
        first.OnClick.AddListener(() => clicks.Add("First"));
        second.OnClick.AddListener(() => clicks.Add("Second"));

        ui.Tap(Overlap);
        first.Transform.SetAsLastSibling();
        ui.Tap(Overlap);
        first.Transform.SetSiblingIndex(0);
        ui.Tap(Overlap);

        Assert.Equal(["Second", "First", "Second"], clicks);
        first.Transform.SetAsLastSibling();
        var drawn = new List<UiDrawCommand>();
        new UiCollector(new EstimatedTextMeasurer()).Collect(ui.World, new Vector2(1280, 720), drawn);
        // The last command drawn is the topmost element, now the first button. Its centre is at
        // (620, 360), and (570, 335) is the top left corner of a box of 100 by 50 around it.
        Assert.Equal(new Vector2(570, 335), drawn[^1].Position);
    }

    [Fact]
    public void Hidden_elements_and_images_that_do_not_catch_the_pointer_let_it_through()
    {
        var ui = new UiFixture();
        int clicks = 0;
        ui.Button("Under", Vector2.Zero).OnClick.AddListener(() => clicks++);
        var cover = ui.Element("Cover", new Vector2(0.5f), new Vector2(400, 400));
        var label = ui.World.Create("Label", ui.Canvas.Transform);
        // The label stays active and last in the canvas during each tap, so text that caught the
        // pointer there would block the clicks counted below.
        label.AddComponent<Text>().Value = "over the button";

        ui.Tap(Overlap);
        Assert.Equal(0, clicks);
        // The cover takes the press although it has no click handler, and the pointer still counts
        // as being over the UI.
        Assert.True(ui.Events.IsPointerOverUi);

        // Each of the next three taps turns the cover off in one way only, restoring the one
        // before: not a raycast target, image disabled, object inactive. Each should add one
        // click.
        cover.GetComponent<Image>()!.RaycastTarget = false;
        ui.Tap(Overlap);
        cover.GetComponent<Image>()!.RaycastTarget = true;
        cover.GetComponent<Image>()!.Enabled = false;
        ui.Tap(Overlap);
        cover.GetComponent<Image>()!.Enabled = true;
        cover.SetActive(false);
        ui.Tap(Overlap);
        Assert.Equal(3, clicks);

        ui.Canvas.Enabled = false;
        // The button itself is still enabled here, so the unchanged count shows that a disabled
        // canvas takes its whole content out of hit testing.
        ui.Tap(Overlap);
        Assert.Equal(3, clicks);
        Assert.False(ui.Events.IsPointerOverUi);
    }

    [Fact]
    public void A_press_on_a_child_image_goes_to_the_nearest_button_above_it()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = ui.Button("Horn", Vector2.Zero, new Vector2(120, 120));
        button.OnClick.AddListener(() => clicks++);
        // The icon lies on top of the button's middle and is what the pointer hits; the press has
        // to climb from it to the parent.
        ui.Element("HornIcon", new Vector2(0.5f), new Vector2(60, 60), parent: button.SceneObject);

        ui.Tap(Overlap);
        Assert.Equal(1, clicks);
    }
}

public class DrawnLayoutHitTests
{
    static readonly Vector2 DrawnAt = new(640, 360);

    /// <summary>After a drawn picture (or none), the button moves away and, in one case, another
    /// element is made elsewhere; then the pointer presses where the button was drawn.</summary>
    [Theory]
    [InlineData(true, false, true)]   // the press hits what the player saw
    [InlineData(false, false, false)] // nothing drawn since the last frame: laid out afresh
    [InlineData(true, true, false)]   // an object made since the picture: laid out afresh
    public void A_press_hits_the_layout_last_drawn_while_it_still_holds(bool drawn, bool coverMade, bool pressed)
    {
        var ui = new UiFixture();
        var button = ui.Button("Button", Vector2.Zero);
        int presses = 0;
        button.OnPress.AddListener(() => presses++);
        ui.Frame();
        if (drawn) new UiCollector(new EstimatedTextMeasurer()).Collect(ui.World, new Vector2(1280, 720), new List<UiDrawCommand>());

        // Moves the button clear of the press point, so a press can reach it only through the
        // layout that was drawn before.
        button.Transform.LocalPosition = new Vector3(300, 0, 0);
        // Small and far from the press point, so it cannot take the press itself; only the fact
        // that it was made matters.
        if (coverMade) ui.Element("Cover", new Vector2(0.5f), new Vector2(10, 10), new Vector2(500, 300));
        ui.Press(DrawnAt);

        Assert.Equal(pressed ? 1 : 0, presses);
    }
}
