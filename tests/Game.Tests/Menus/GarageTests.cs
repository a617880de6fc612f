using TrainGame.Engine.Input;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class GarageTests
{
    static UpgradeTweening Garage => UpgradeTweening.instance ?? throw new InvalidOperationException("no garage");

    static MenuWorld OpenGarage() => new MenuWorld().Open(SceneNames.Menu).Goto(SceneNames.Upgrade);

    static void Browse(MenuWorld game, params string[] buttons)
    {
        foreach (var button in buttons) game.Click(button);
        game.Seconds(1.1f);
    }

    [Fact]
    public void The_first_visit_shows_locomotive_zero_owned_with_play_and_resets_the_selection()
    {
        GameEnums.i_CurrentTrainSelected = 5;
        using var game = OpenGarage();
        Assert.Equal(0, GameEnums.i_CurrentTrainSelected);
        Assert.True(Garage.PlayBtn.ActiveSelf);
        Assert.False(Garage.Buy_Btn.ActiveSelf);
        Assert.False(Garage.PriceDisplay.ActiveSelf);
        Assert.False(Garage.PREV_BTN.ActiveSelf);
        Assert.True(Garage.NEXT_BTN.ActiveSelf);
        Assert.Equal(GarageRows.Positions[0], Garage.Train[0].Transform.Position);
    }

    [Theory]
    [InlineData(new[] { "NEXT_BTN", "NEXT_BTN", "NEXT_BTN", "NEXT_BTN" }, 4, 0.5f, 0.5f, 0.2f)]
    [InlineData(new[] { "NEXT_BTN", "NEXT_BTN", "NEXT_BTN", "NEXT_BTN", "NEXT_BTN", "PREV_BTN" }, 4, 0.5f, 0.3f, 0.4f)]
    [InlineData(new[] { "NEXT_BTN" }, 1, 0.2f, 0.4f, 0.6f)]
    [InlineData(new[] { "NEXT_BTN", "NEXT_BTN", "PREV_BTN", "PREV_BTN" }, 0, 0.2f, 0.4f, 0.6f)]
    public void Bars_depend_on_the_direction_of_arrival(string[] buttons, int n, float acc, float power, float handling)
    {
        using var game = OpenGarage();
        Browse(game, buttons);
        Assert.Equal(n, Garage.count);
        Assert.Equal(n, GameEnums.i_CurrentTrainSelected);
        Assert.Equal((acc, power, handling), (Garage.Acc.FillAmount, Garage.pow.FillAmount, Garage.handl.FillAmount));
        Assert.Equal(GarageRows.Positions[n], Garage.Train[0].Transform.Position);
        Assert.Equal(GarageRows.NameOf(n), Garage.Train_name.Value);
        Assert.Equal(UpgradeScene.Prices[n].ToString(), Garage.Price_Text.Value);
    }

    [Fact]
    public void The_browse_buttons_hide_at_the_ends_of_the_row()
    {
        using var game = OpenGarage();
        game.Click("NEXT_BTN");
        Assert.True(Garage.PREV_BTN.ActiveSelf);
        for (int i = 1; i < 8; i++) game.Click("NEXT_BTN");
        Assert.Equal(8, Garage.count);
        Assert.False(Garage.NEXT_BTN.ActiveSelf);
        Garage.NextTrain();
        Assert.Equal(8, Garage.count);

        game.Click("PREV_BTN");
        Assert.True(Garage.NEXT_BTN.ActiveSelf);
        for (int i = 7; i > 0; i--) game.Click("PREV_BTN");
        Assert.Equal(0, Garage.count);
        Assert.False(Garage.PREV_BTN.ActiveSelf);
        Assert.Equal("Carrier Train", GarageRows.NameOf(3));
    }

    [Fact]
    public void Buying_at_the_price_owns_the_locomotive_for_good()
    {
        using var game = OpenGarage();
        int price = UpgradeScene.Prices[1];
        SetCoins(game, price);
        Browse(game, "NEXT_BTN");
        Assert.True(Garage.Buy_Btn.ActiveSelf);
        Assert.True(Garage.PriceDisplay.ActiveSelf);

        game.Click("Buy_Btn");

        Assert.Equal(0, game.Profile.totalCoins);
        Assert.Equal(0, game.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.True(Garage.PlayBtn.ActiveSelf);
        Assert.False(Garage.Buy_Btn.ActiveSelf);
        Assert.False(Garage.PriceDisplay.ActiveSelf);
        game.Frames(2);
        Assert.Equal("0", Garage.totalCoinText.Value);

        using var again = game.Restart().Open(SceneNames.Menu).Goto(SceneNames.Upgrade);
        Browse(again, "NEXT_BTN");
        Assert.True(Garage.PlayBtn.ActiveSelf);
        Assert.False(Garage.Buy_Btn.ActiveSelf);
    }

    [Fact]
    public void Buying_below_the_price_changes_nothing()
    {
        using var game = OpenGarage();
        int price = UpgradeScene.Prices[2];
        SetCoins(game, price - 1);
        Browse(game, "NEXT_BTN", "NEXT_BTN");

        game.Click("Buy_Btn");

        Assert.Equal(price - 1, game.Profile.totalCoins);
        Assert.Equal(price - 1, game.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.Equal("0", game.Profile.TRAINS[2]);
        Assert.True(Garage.Buy_Btn.ActiveSelf);
        Assert.False(Garage.PlayBtn.ActiveSelf);
        Assert.True(game.Log.Contains("Sorry you dont have enough coins"));
        Assert.True(game.Object("NotEnoughCoins").ActiveSelf);
        Assert.Contains($"costs {price} coins and you have {price - 1}", game.Object("Why").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Enter_asks_before_spending_and_a_second_enter_buys()
    {
        using var game = OpenGarage();
        int price = UpgradeScene.Prices[1];
        SetCoins(game, price + 5);
        Browse(game, "NEXT_BTN");

        game.Input.Hold(Key.Enter);
        game.Frames(1);
        game.Input.Release(Key.Enter);
        game.Frames(1);
        Assert.True(game.Object("BuyQuestion").ActiveSelf);
        Assert.Equal(price + 5, game.Profile.totalCoins);

        game.Input.Hold(Key.Enter);
        game.Frames(1);
        game.Input.Release(Key.Enter);
        game.Frames(1);
        Assert.False(game.Object("BuyQuestion").ActiveSelf);
        Assert.Equal(5, game.Profile.totalCoins);
        Assert.True(game.Profile.Owns(1));
    }

    [Fact]
    public void The_coin_label_follows_the_balance_every_physics_step()
    {
        using var game = OpenGarage();
        game.Profile.totalCoins = 4321;
        game.Frames(2);
        Assert.Equal("4321", Garage.totalCoinText.Value);
    }

    [Theory]
    [InlineData("playclick", SceneNames.LevelSelection)]
    [InlineData("BKclick", SceneNames.Menu)]
    public void Play_and_back_change_scene_a_second_later(string name, string scene)
    {
        using var game = OpenGarage();
        Garage.OnClickAnim(name);
        game.Seconds(0.9f);
        Assert.Equal(SceneNames.Upgrade, game.World.Scenes.ActiveSceneName);
        game.Seconds(0.2f);
        Assert.Equal(scene, game.World.Scenes.ActiveSceneName);
        Assert.Equal(scene, GlobalVariables.sSceneToBeLoaded);
    }

    [Theory]
    [InlineData("setclick")]
    [InlineData("Leaderboard_Btn")]
    [InlineData("Acheive_Btn")]
    [InlineData("PlayClick")]
    public void Other_names_do_nothing(string name)
    {
        using var game = OpenGarage();
        int clicks = game.Clicks;
        Garage.OnClickAnim(name);
        game.Seconds(1.5f);
        Assert.Equal(SceneNames.Upgrade, game.World.Scenes.ActiveSceneName);
        Assert.Equal(clicks, game.Clicks);
    }

    static void SetCoins(MenuWorld game, int coins)
    {
        game.Profile.totalCoins = coins;
        game.Prefs.SetInt(GameEnums.TotalCoins, coins);
    }
}
