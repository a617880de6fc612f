/*
 * Builds levels from their plan files and drives the boarding intro with simulated input. The skip
 * test gives one kind of input and expects the intro object gone, the HUD back and the caption
 * hidden within a tenth of a second; the other test gives none and expects the intro to be still
 * there, with its door button showing. Both start from Open, which has already run the level for
 * two seconds.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Cameras;

/// <summary>Levels that start at a platform open with the boarding intro; a caption says it can be
/// skipped, and any key or pad button, or a click on no button, skips it with everyone aboard and
/// the driving view back.</summary>
public class BoardingIntroTests
{
    static LevelWorld Open(int number)
    {
        // The plan file name is padded to two digits while the scene name is not: 7 would give
        // level07.json and Level7.
        var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, $"level{number:00}.json"), $"Level{number}", number);
        level.Run(2f);
        return level;
    }

    public enum SkipBy { Key, Click, ClickOnCaption, Pad }

    [Theory]
    [InlineData(11, SkipBy.Key)]
    [InlineData(17, SkipBy.Click)]
    [InlineData(11, SkipBy.ClickOnCaption)]
    [InlineData(17, SkipBy.Pad)]
    public void Any_key_pad_button_or_click_off_the_buttons_skips_the_boarding_and_its_caption(int number, SkipBy by)
    {
        using var level = Open(number);
        var intro = level.World.FindFirst<cameraTweening>();
        Assert.NotNull(intro);
        var hud = level.Built!.Hud.GameUI;
        Assert.False(hud.ActiveSelf, "the HUD shows over the boarding");
        // Taken before the skip, while the intro still exists, because the passengers are checked
        // after it is destroyed.
        var boarding = intro.AI_GROUP;
        var caption = level.Built.Hud.Intro.SkipCaption;
        Assert.True(caption.ActiveInHierarchy, "nothing says the boarding can be skipped");
        Assert.Equal("Press any key to skip", CaptionText(caption));

        switch (by)
        {
            case SkipBy.Key: level.Input.Hold(Key.Space); break;
            case SkipBy.Click: level.Input.PressPointer(new Vector2(640, 360)); break;
            // The caption is no button, so a click right on it has to skip as well.
            case SkipBy.ClickOnCaption: level.Input.PressPointer(UiTestDriver.ScreenCentre(level.World, caption.Name)); break;
            case SkipBy.Pad:
                // A stick pushed past half way makes the pad the device in use without pressing anything.
                level.Input.State.LeftStick = new Vector2(0, 0.8f);
                level.Run(0.05f);
                // Moving the stick only switches the caption to the pad's wording. The intro must
                // survive it, or a drifting stick would end the boarding.
                Assert.False(intro.SceneObject.IsDestroyed, "a stick skipped the boarding");
                Assert.Equal("Press Y to skip", CaptionText(caption));
                // The stick is centred again before the button goes down, so the skip that follows
                // can only come from the button.
                level.Input.State.LeftStick = Vector2.Zero;
                level.Input.State.Gamepad = GamepadButtons.North;
                break;
        }
        level.Run(0.1f);

        Assert.True(intro.SceneObject.IsDestroyed, "the intro went on");
        Assert.True(hud.ActiveSelf);
        Assert.False(caption.ActiveInHierarchy, "the skip caption outlived the boarding");
        // The pattern also passes when the intro has no passenger group, since null does not match
        // it.
        Assert.False(boarding is { ActiveSelf: true }, "the passengers were left on the platform");
        Assert.Null(level.World.FindFirst<cameraTweening>());
    }

    static string CaptionText(SceneObject caption) => caption.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void Left_alone_the_boarding_waits_for_the_door_buttons()
    {
        using var level = Open(11);
        // With the two seconds in Open this makes ten seconds without input, long enough for the
        // door button to appear.
        level.Run(8f);
        var intro = level.World.FindFirst<cameraTweening>()!;
        Assert.False(intro.SceneObject.IsDestroyed);
        Assert.True(level.Built!.Hud.Intro.SkipCaption.ActiveInHierarchy, "the skip caption went before the boarding ended");
        Assert.True(intro.DoorBtn.ActiveSelf, "the door button never showed");
        Assert.False(level.Built!.Hud.GameUI.ActiveSelf);
    }
}
