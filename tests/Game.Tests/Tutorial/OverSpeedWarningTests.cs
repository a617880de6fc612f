using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Validation;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Tests.Tutorial;

/// <summary>The over-speed banner on the real HUD of a fresh profile's first run: it shows
/// exactly while the train is over the armed limit, whether the speed hint ("MIND THE LIMIT")
/// comes before, during or after a real over-speed, in the first level and in a later level
/// opened straight away.</summary>
public sealed class OverSpeedWarningTests
{
    const float Frame = 1f / 60f;

    /// <summary>The steps, in the order the player meets them; after each one the banner must
    /// show exactly when "over" was the last speed the train held.</summary>
    [Theory]
    [InlineData("Level1", "handover views throttle speed speedend over under")]
    [InlineData("Level1", "handover throttle speed over under")]
    [InlineData("Level1", "handover over under")]
    [InlineData("Level7", "handover throttle speed speedend station")]
    [InlineData("Level7", "handover views speed speedend over station under")]
    public void The_banner_shows_only_while_the_train_is_over_the_limit(string scene, string walk)
    {
        int number = int.Parse(scene["Level".Length..]);
        string? plan = number == 1 ? null : Path.Combine(LevelPlanChecker.DefaultFolder, $"level{number:00}.json");
        using var level = new LevelWorld(plan, scene, number);
        var train = TrainManager.instance!;
        var hud = TrainController.instance!;
        var warning = train.OverSpeeding_TEXT!;
        bool over = false, hintSeen = false;

        // Holds the readout at kmh (null: the train's own) for that much game time, which the
        // hints slow down, checking the banner on every frame.
        void Hold(int? kmh, float seconds)
        {
            for (float t = 0; t < seconds; t += Frame * level.World.Clock.TimeScale)
            {
                if (kmh is { } held) train.speed = held;
                level.World.Frame(Frame);
                hintSeen |= HelpManager.instance?.WarningText is { ActiveSelf: true };
                if (kmh is not null) Assert.True(warning.ActiveSelf == over, $"{scene}, holding {kmh} km/h: banner {warning.ActiveSelf}");
            }
        }

        foreach (var step in walk.Split(' '))
        {
            switch (step)
            {
                case "handover":
                    level.Run(5.1f);
                    Assert.True(Engine.UI.UiTestDriver.Click(level.World, "DoorBtn"));
                    level.Run(5.1f);
                    Assert.True(Engine.UI.UiTestDriver.Click(level.World, "DoorBtn2"));
                    level.Run(2.2f);
                    break;
                case "views":
                    do hud.CameraCheck();
                    while (hud.camCount != 0);
                    break;
                case "throttle": hud.scrollbar.Value += 0.3f; break;
                case "station":
                    // The timed "MIND THE LIMIT" of a station's approach.
                    HelpManager.instance!.OnWarningEnable();
                    Hold(over ? 70 : 40, 1f);
                    break;
                case "speed": Hold(40, 0.05f); break;
                case "speedend": Hold(null, 2.2f); break;
                case "over":
                    // The 65 zone's check is armed, as a second after entering the zone.
                    train.SPEED_TRIGGER = true;
                    over = true;
                    // Longer than the speed hint, so its end comes while the train is over.
                    Hold(70, 2.5f);
                    break;
                case "under":
                    // The banner goes at its next look at the speed, at most 3 s later.
                    over = false;
                    Hold(null, 3.2f);
                    break;
                default: throw new ArgumentException(step);
            }
            Assert.True(warning.ActiveSelf == over, $"{scene}, after {step}: banner {warning.ActiveSelf}");
        }
        Assert.True(hintSeen, "the speed hint came");
    }
}
