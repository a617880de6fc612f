using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Tutorial;

/// <summary>The first lesson's "PUSH UP" on the throttle, once lit, shows only while the lever is
/// down and the train stands: not while it drives, nor while it rolls in to a stop with the lever
/// down (where the stop guide says "STOP HERE").</summary>
public sealed class ThrottlePromptTests
{
    [Fact]
    public void Push_up_shows_with_the_lever_down_and_the_train_standing_and_not_while_it_rolls()
    {
        using var level = LevelWorld.FirstLesson();
        level.SkipIntro();
        level.Run(0.5f);
        var prompt = level.World.FindFirst<ThrottlePrompt>()!;
        foreach (var part in prompt.Parts) part.SceneObject.SetActive(true);
        var hud = level.Built!.Hud.Controller;
        var train = TrainManager.instance!;
        bool Shows() => prompt.Parts.All(p => p.Enabled && p.SceneObject.ActiveInHierarchy);

        level.Run(0.1f);
        Assert.True(Shows(), "the lever is down and the train stands");

        hud.scrollbar.Value = 1f;
        level.Run(6f);
        Assert.True(train.speed > 10, $"the train should drive ({train.speed} km/h)");
        Assert.False(Shows(), "the lever is up");

        hud.scrollbar.Value = 0f;
        level.Run(0.5f);
        Assert.NotEqual(0, train.speed);
        Assert.False(Shows(), "the train still rolls with the lever down");

        for (int i = 0; i < 60 * 60 && train.speed != 0; i++)
        {
            hud.isBraking = true;
            level.Run(1f / 60f);
        }
        hud.isBraking = false;
        level.Run(0.1f);
        Assert.Equal(0, train.speed);
        Assert.True(Shows(), "the train stands again with the lever down");
    }
}
