/*
 * Walks the platform intro, cameraTweening, through its full sequence on hand-made objects: glide,
 * open doors, board, close doors, return the HUD. The test calls the two door handlers itself
 * where a player would press the buttons, and runs the clock between them so that the timed steps
 * can finish. A second test covers MoveWithTrain, which ties the cab to the object tagged as its
 * target.
 */
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Cameras;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Cameras;

public class PlatformIntroTests
{
    /// <summary>
    /// Makes a hidden button, as the intro shows it when its turn comes. The Image is needed
    /// because the door handlers change its icon.
    /// </summary>
    static SceneObject Button(World world, string name)
    {
        var o = world.Create(name);
        o.AddComponent<Image>();
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void The_intro_glides_opens_the_doors_boards_the_passengers_and_gives_the_hud_back()
    {
        using var run = GameRun.StartIn("Level5");
        var world = run.World;
        var hud = world.Find("GameUI")!;
        var stopper = world.Create("Stopper");
        // Only the tag is set here and the object is never assigned to the intro, which has to
        // find it and keep it in Stopper.
        stopper.Tag = "stopper";
        var passengers = world.Create("Passengers");
        passengers.SetActive(false);
        var intro = world.Create("IntroCamera").AddComponent<cameraTweening>();
        intro.Game_UI = hud;
        intro.DoorBtn = Button(world, "DoorBtn");
        intro.DoorBtn2 = Button(world, "DoorBtn2");
        intro.UI_DoorText = world.Create("DoorText");
        intro.UI_DoorText.AddComponent<Text>();
        intro.UI_DoorText.SetActive(false);
        intro.AI_GROUP = passengers;
        intro.anim1 = Animals.Create(world, "Passenger1", 0);
        intro.anim2 = Animals.Create(world, "Passenger2", 0);

        // One frame is enough for the intro to start and hide the HUD.
        run.Frames(1);
        Assert.False(hud.ActiveSelf);
        run.Seconds(7.1f);
        Assert.Equal(950.8f, intro.Transform.LocalPosition.X, 1e-3f);
        Assert.True(intro.DoorBtn.ActiveSelf && intro.UI_DoorText.ActiveSelf);
        Assert.Same(stopper, intro.Stopper);

        intro.DoorBtn_Function();
        // Fetched once and used again after the wait: the same text turns from a green OPEN to a
        // red CLOSE.
        var label = intro.UI_DoorText.GetComponent<Text>()!;
        Assert.Equal(("OPEN", Color.Green), (label.Value, label.Color));
        Assert.Equal(intro.Dooropen, intro.DoorBtn.GetComponent<Image>()!.Icon);
        Assert.True(intro.anim1.GetBool("IsWalking") && !intro.anim1.GetBool("IsIdle"));
        Assert.True(passengers.ActiveSelf);
        // By the end of this wait the second button has replaced the first, so CloseDoor is called
        // only once its button is showing.
        run.Seconds(6.1f);
        Assert.Equal(-11f, intro.Transform.LocalPosition.Y, 1e-3f); // lowered from 6.5 s to 8.5 s
        Assert.Equal(("CLOSE", Color.Red), (label.Value, label.Color));
        Assert.True(intro.DoorBtn2.ActiveSelf);
        Assert.False(intro.DoorBtn.ActiveSelf);

        intro.CloseDoor();
        Assert.False(stopper.ActiveSelf);
        Assert.Equal(intro.DoorClosed, intro.DoorBtn2.GetComponent<Image>()!.Icon);
        // The stopper and the icon change at once, but the HUD returns and the intro destroys
        // itself only during these two seconds.
        run.Seconds(2.1f);

        Assert.True(hud.ActiveSelf);
        Assert.False(intro.DoorBtn2.ActiveSelf || intro.UI_DoorText.ActiveSelf);
        Assert.True(intro.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_cab_follows_the_object_tagged_target_once_it_is_found()
    {
        using var run = GameRun.StartIn("Level5");
        var target = run.World.Create("Cab target", new System.Numerics.Vector3(3, 4, 5));
        target.Tag = "target";
        target.Transform.EulerAngles = new System.Numerics.Vector3(0, 30, 0);
        var cab = run.World.Create("Cab").AddComponent<Game.Driving.MoveWithTrain>();

        // The search does not succeed in the first frames, so the target is still null here and is
        // set within the next tenth of a second.
        run.Frames(3);
        Assert.Null(cab.target);
        run.Seconds(0.1f);

        Assert.Same(target.Transform, cab.target);
        // Position and yaw are copied from the target; the cab is not made its child.
        Assert.Equal(target.Transform.Position, cab.Transform.Position);
        Assert.Equal(30f, cab.Transform.EulerAngles.Y, 0.01f);
        Assert.Same(cab, Game.Driving.MoveWithTrain.instance);
    }
}
