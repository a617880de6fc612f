using System.Numerics;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class UiLayoutTests
{
    // Screen rectangles as left, top, width, height in pixels.
    [Theory]
    [InlineData(1280, 720, 1070, 10, 200, 50, 20, 20, 1240, 680)]
    [InlineData(1920, 1080, 1605, 15, 300, 75, 30, 30, 1860, 1020)]
    // Twice as wide: the scale follows the height, the canvas widens and the corner element stays in the corner.
    [InlineData(2560, 720, 2350, 10, 200, 50, 20, 20, 2520, 680)]
    public void Anchored_rects_follow_the_window(float w, float h,
        float cornerLeft, float cornerTop, float cornerWidth, float cornerHeight,
        float fillLeft, float fillTop, float fillWidth, float fillHeight)
    {
        var ui = new UiFixture(w, h);
        var corner = ui.Element("Corner", new Vector2(1, 1), new Vector2(200, 50), new Vector2(-10, -10));
        corner.GetComponent<UIRect>()!.Pivot = new Vector2(1, 1);
        var fill = ui.World.Create("Fill", ui.Canvas.Transform);
        fill.AddComponent<UIRect>().Stretch(inset: 20);

        AssertRect(ui.Node(corner), cornerLeft, cornerTop, cornerWidth, cornerHeight);
        AssertRect(ui.Node(fill), fillLeft, fillTop, fillWidth, fillHeight);
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_to_its_children_about_its_pivot()
    {
        var ui = new UiFixture();
        var card = ui.Element("Card", new Vector2(0.5f), new Vector2(400, 200), new Vector2(100, 0));
        var title = ui.Element("Title", new Vector2(0.5f, 1), new Vector2(200, 40), new Vector2(0, -20), card);

        card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The card shows 200×100 around (740, 360), its top edge at y 310; the title's centre is
        // 20 reference pixels (10 on screen) below that edge and it shows 100×20.
        AssertRect(ui.Node(title), 690, 310, 100, 20);

        card.Transform.LocalScale = Vector3.One;
        card.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var node = ui.Node(title);
        // A quarter turn counter-clockwise moves the title from above the centre to its left.
        AssertNear(new Vector2(740 - 80, 360), node.ScreenCentre);
        Assert.Equal(-90, node.ScreenRotation, 3);
        Assert.True(node.Contains(new Vector2(740 - 80, 360 + 95)));
        Assert.False(node.Contains(new Vector2(740 - 80 + 25, 360)));
    }

    [Fact]
    public void An_object_without_a_rect_fills_its_parent_and_a_folded_element_is_squashed()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", new Vector2(0.5f), new Vector2(300, 100));
        var group = ui.World.Create("Group", panel.Transform);
        AssertRect(ui.Node(group), 490, 310, 300, 100);

        panel.Transform.LocalScale = Vector3.Zero;
        Assert.False(ui.Node(group).Contains(new Vector2(640, 360)));
    }

    static void AssertRect(UiNode node, float left, float top, float width, float height)
    {
        var size = node.ScreenSize;
        AssertNear(new Vector2(left, top), node.ScreenCentre - size / 2);
        AssertNear(new Vector2(width, height), size);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
