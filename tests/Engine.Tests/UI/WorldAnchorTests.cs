/*
 * Checks that a UI card carrying a WorldAnchor is drawn at the screen projection of its world
 * target and is clickable there. The single test then turns the camera round and finally disables
 * it, expecting the layout to drop the card. These phases share one world and one click counter,
 * so their order matters.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;

namespace TrainGame.Engine.Tests.UI;

public class WorldAnchorTests
{
    [Fact]
    public void A_card_sits_on_its_point_projection_and_hides_with_its_children_behind_the_camera()
    {
        var ui = new UiFixture();
        var cameraObject = ui.World.Create("Map Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        var place = ui.World.Create("Place", new Vector3(2, 0, 10));
        var card = ui.Element("Card", Vector2.Zero, new Vector2(120, 80), new Vector2(0, 50));
        card.AddComponent<WorldAnchor>().Target = place.Transform;
        var play = ui.Button("play_BTN", Vector2.Zero, new Vector2(40, 20), card);
        int clicks = 0;
        play.OnClick.AddListener(() => clicks++);

        var projected = camera.WorldToScreenPoint(place.Transform.Position, new Vector2(1280, 720));
        // The card's own 50-unit upward offset is subtracted because screen Y grows downwards.
        var expected = new Vector2(projected.X, projected.Y - 50);
        Assert.True(Vector2.Distance(expected, ui.Node(card).ScreenCentre) < 1e-3f);
        ui.Tap(expected);
        Assert.Equal(1, clicks);

        cameraObject.Transform.EulerAngles = new Vector3(0, 180, 0);
        var layout = new UiLayout();
        layout.Build(ui.World, new Vector2(1280, 720));
        Assert.Null(layout.Find(card));
        Assert.Null(layout.Find(play.SceneObject));
        ui.Tap(expected);
        // Still 1 from the first tap: the second tap, at the same spot, reached no button.
        Assert.Equal(1, clicks);

        camera.Enabled = false;
        layout.Build(ui.World, new Vector2(1280, 720));
        Assert.Null(layout.Find(card));
    }
}
