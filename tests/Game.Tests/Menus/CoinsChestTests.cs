using System.Globalization;
using TrainGame.Engine.Platform;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class CoinsChestTests
{
    static readonly TimeSpan TwelveHours = TimeSpan.FromHours(12);

    static CoinsChest Chest => CoinsChest.instance ?? throw new InvalidOperationException("no chest");

    static bool PictureShown => Chest.GetComponent<Image>()!.Enabled;

    [Fact]
    public void On_first_start_the_chest_is_ready_and_pays_on_the_first_press()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        Assert.True(Chest.ChestButton.Interactable);
        Assert.Equal("FREE GIFTS  ", Chest.ChestTimer.Value);

        game.Click("CoinsChest");

        Assert.InRange(Chest.Random_Coins, 100, 1000);
        Assert.Equal(0, Chest.Random_Coins % 10);
        Assert.Equal(1000 + Chest.Random_Coins, game.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.Equal(1000 + Chest.Random_Coins, game.Profile.totalCoins);
        Assert.Equal((1000 + Chest.Random_Coins).ToString(), MenuTween.instance!.TotalCoinsText.Value);
        Assert.Equal(game.Clock.NowTicks.ToString(CultureInfo.InvariantCulture), game.Prefs.GetString(CoinsChest.LastOpenKey));
        Assert.False(Chest.ChestButton.Interactable);
        Assert.False(PictureShown);
    }

    [Fact]
    public void After_opening_it_counts_down_and_becomes_ready_by_itself_after_twelve_hours()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("CoinsChest");
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Frames(1);
        Assert.Equal("11: 59: 59s", Chest.ChestTimer.Value);
        game.Clock.Advance(TimeSpan.FromSeconds(51));
        game.Frames(1);
        Assert.Equal("11: 59: 08s", Chest.ChestTimer.Value);

        game.Clock.NowTicks = long.Parse(game.Prefs.GetString(CoinsChest.LastOpenKey), CultureInfo.InvariantCulture) + TwelveHours.Ticks;
        game.Frames(1);
        Assert.False(Chest.ChestButton.Interactable);

        // The wait is compared in float milliseconds, which near 12 hours step by 4 ms.
        game.Clock.Advance(TimeSpan.FromMilliseconds(10));
        game.Frames(1);
        Assert.True(Chest.ChestButton.Interactable);
        Assert.Equal(" FREE GIFT  ", Chest.ChestTimer.Value);
        Assert.True(PictureShown);
        Assert.False(Chest.BOX1!.ActiveSelf);
    }

    [Theory]
    [InlineData(43199.5f, "11: 59: 59s")]
    [InlineData(3600f, "1: 00: 00s")]
    [InlineData(3599.99f, "0: 59: 59s")]
    [InlineData(59.9f, "0: 00: 59s")]
    [InlineData(0.5f, "0: 00: 00s")]
    public void The_countdown_reads_hours_minutes_and_seconds(float secondsLeft, string text) =>
        Assert.Equal(text, CoinsChest.Countdown(secondsLeft));

    [Theory]
    [InlineData("", true)]
    [InlineData("not a number", true)]
    [InlineData("-5", true)]
    [InlineData("later", true)]
    [InlineData("now", false)]
    public void A_missing_damaged_or_future_opening_time_makes_the_chest_ready(string stored, bool ready)
    {
        using var game = new MenuWorld();
        long now = game.Clock.NowTicks;
        string value = stored switch
        {
            "later" => (now + TimeSpan.FromDays(3).Ticks).ToString(CultureInfo.InvariantCulture),
            "now" => now.ToString(CultureInfo.InvariantCulture),
            _ => stored,
        };
        game.Prefs.SetString(CoinsChest.LastOpenKey, value);
        game.Open(SceneNames.Menu);
        Assert.Equal(ready, Chest.ChestButton.Interactable);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(SoundSwitch.OnValue, true)]
    [InlineData(SoundSwitch.OffValue, false)]
    public void The_cheer_plays_only_while_the_sound_setting_is_not_off(int setting, bool cheers)
    {
        using var game = new MenuWorld();
        game.Prefs.SetInt(SoundSwitch.Key, setting);
        game.Open(SceneNames.Menu);

        game.Click("CoinsChest");

        Assert.Equal(cheers ? 1 : 0, Chest.CoinChest!.OneShotCount);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(109, 100)]
    [InlineData(555, 550)]
    [InlineData(1009, 1000)]
    public void The_amount_is_the_draw_cut_down_to_a_multiple_of_ten(int drawn, int amount)
    {
        using var game = new MenuWorld();
        game.World.Platform.Random = new FixedDraw(drawn);
        game.Open(SceneNames.Menu);
        Chest.SurpriseCoins_Click();
        Assert.Equal(amount, Chest.Random_Coins);
        Assert.Equal(amount, Chest.TempRandomCoins);
        Assert.Equal(amount.ToString(), Chest.SurpriseCoins_Text.Value);
        Assert.Equal(1000 + amount, game.Prefs.GetInt(GameEnums.TotalCoins));
    }

    [Fact]
    public void Every_draw_of_the_payout_range_is_a_multiple_of_ten_from_100_to_1000()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        int before = game.Prefs.GetInt(GameEnums.TotalCoins);
        var seen = new HashSet<int>();
        for (int i = 0; i < 3000; i++)
        {
            Chest.SurpriseCoins_Click();
            Assert.Equal(0, Chest.Random_Coins % 10);
            Assert.InRange(Chest.Random_Coins, 100, 1000);
            int now = game.Prefs.GetInt(GameEnums.TotalCoins);
            Assert.Equal(before + Chest.Random_Coins, now);
            before = now;
            seen.Add(Chest.Random_Coins);
        }
        Assert.Equal(91, seen.Count);
    }

    [Fact]
    public void The_amount_pops_in_from_half_a_second_and_out_from_six_seconds()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        var label = Chest.SurpriseCoins_Text.Transform;
        game.Click("CoinsChest");
        game.Seconds(0.45f);
        Assert.Equal(0f, label.LocalScale.X);
        game.Seconds(1.2f);
        Assert.Equal(1f, label.LocalScale.X);
        game.Seconds(4.3f);
        Assert.Equal(1f, label.LocalScale.X);
        game.Seconds(1.1f);
        Assert.Equal(0f, label.LocalScale.X);
    }

    sealed class FixedDraw(int value) : IRandomSource
    {
        public int Range(int min, int maxExclusive) => value;
        public float Range(float min, float max) => min;
        public float Value => 0;
    }
}
