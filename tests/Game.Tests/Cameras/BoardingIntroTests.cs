using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Cameras;

/// <summary>Levels that start at a platform open with the boarding intro; any key, or a click on
/// no button, skips it with everyone aboard and the driving view back.</summary>
public class BoardingIntroTests
{
    static LevelWorld Open(int number)
    {
        var level = new LevelWorld(Path.Combine(LevelScenes.PlanFolder, $"level{number:00}.json"), $"Level{number}", number);
        level.Run(2f);
        return level;
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(17, false)]
    public void Any_key_or_a_click_off_the_buttons_skips_the_boarding(int number, bool byKey)
    {
        using var level = Open(number);
        var intro = level.World.FindFirst<cameraTweening>();
        Assert.NotNull(intro);
        var hud = level.Built!.Hud.GameUI;
        Assert.False(hud.ActiveSelf, "the HUD shows over the boarding");
        var boarding = intro.AI_GROUP;

        if (byKey) level.Input.Hold(Key.Space);
        else level.Input.PressPointer(new Vector2(640, 360));
        level.Run(0.1f);

        Assert.True(intro.SceneObject.IsDestroyed, "the intro went on");
        Assert.True(hud.ActiveSelf);
        Assert.False(boarding is { ActiveSelf: true }, "the passengers were left on the platform");
        Assert.Null(level.World.FindFirst<cameraTweening>());
    }

    [Fact]
    public void Left_alone_the_boarding_waits_for_the_door_buttons()
    {
        using var level = Open(11);
        level.Run(8f);
        var intro = level.World.FindFirst<cameraTweening>()!;
        Assert.False(intro.SceneObject.IsDestroyed);
        Assert.True(intro.DoorBtn.ActiveSelf, "the door button never showed");
        Assert.False(level.Built!.Hud.GameUI.ActiveSelf);
    }
}
