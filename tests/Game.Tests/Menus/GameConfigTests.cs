using TrainGame.Engine.Diagnostics;
using TrainGame.Game.Settings;

namespace TrainGame.Game.Tests.Menus;

public sealed class GameConfigTests
{
    const string Good = """
        {
          "developerPageEnglish": "https://a.example/dev?hl=en",
          "developerPage": "https://a.example/dev",
          "gamePage": "https://a.example/game",
          "privacyPolicy": "https://a.example/privacy",
          "termsOfUse": "https://a.example/terms",
          "rewardedVideoAppKey": "0a1b2c3d"
        }
        """;

    [Fact]
    public void The_shipped_file_passes_every_check()
    {
        var log = new Log();
        var config = GameConfigLoader.Load(GameConfigLoader.ShippedPath, log);
        Assert.DoesNotContain(log.Tail, l => l.Level >= LogLevel.Warning);
        Assert.All(new[] { config.DeveloperPageEnglish, config.DeveloperPage, config.GamePage, config.PrivacyPolicy, config.TermsOfUse, config.RewardedVideoAppKey }, Assert.NotNull);
    }

    [Theory]
    [InlineData("http://a.example/privacy")]
    [InlineData("ftp://a.example/privacy")]
    [InlineData("https://user:secret@a.example/privacy")]
    [InlineData("https:///privacy")]
    [InlineData("a.example/privacy")]
    [InlineData("https://a.example/pri vacy")]
    [InlineData("")]
    public void Only_https_addresses_with_a_host_are_kept(string address)
    {
        var log = new Log();
        var config = GameConfigLoader.Parse(Good.Replace("https://a.example/privacy", address, StringComparison.Ordinal), log);
        Assert.Null(config.PrivacyPolicy);
        Assert.Equal("https://a.example/terms", config.TermsOfUse);
        Assert.True(log.Contains("game.json: privacyPolicy:"));
    }

    [Theory]
    [InlineData("0a1b2c3d", true)]
    [InlineData("ffffffff", true)]
    [InlineData("0A1B2C3D", false)]
    [InlineData("0a1b2c3", false)]
    [InlineData("0a1b2c3d4", false)]
    [InlineData("0a1b2c3z", false)]
    [InlineData(" 0a1b2c3d", false)]
    public void The_application_key_is_eight_lowercase_hexadecimal_characters(string key, bool kept)
    {
        var log = new Log();
        var config = GameConfigLoader.Parse(Good.Replace("0a1b2c3d", key, StringComparison.Ordinal), log);
        Assert.Equal(kept ? key : null, config.RewardedVideoAppKey);
        Assert.Equal(!kept, log.Contains("rewardedVideoAppKey"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void A_malformed_file_turns_links_and_videos_off(string json)
    {
        var log = new Log();
        Assert.Equal(GameConfig.Empty, GameConfigLoader.Parse(json, log));
        Assert.Contains(log.Tail, l => l.Level == LogLevel.Error && l.Text.StartsWith("game.json:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_turns_links_and_videos_off()
    {
        var log = new Log();
        Assert.Equal(GameConfig.Empty, GameConfigLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"), "game.json"), log));
        Assert.True(log.Contains("not readable"));
    }
}
