/*
 * Checks what happens when a level is started from the map with a given locomotive, and how the
 * map hands over to the garage. OpenMap loads the map and then sets the selected train; the tests
 * call Level_Selection directly and run frames so that a requested scene load can take place. A
 * suitable train ends in the level scene, an unsuitable one leaves the map active with one of two
 * pop-ups.
 */
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class LevelSelectionTests
{
    static Level_Selection Selection => Level_Selection.instance ?? throw new InvalidOperationException("no level selection");

    static MenuWorld OpenMap(int train)
    {
        var game = new MenuWorld().Open(SceneNames.Menu).Goto(SceneNames.LevelSelection);
        // Set after the map has loaded, so the tests also show that the selection is read when a
        // level is started.
        GameEnums.i_CurrentTrainSelected = train;
        return game;
    }

    /// <summary>
    /// Suitability depends on the level and does not simply grow with the train's number: train 0
    /// passes for level 19 but fails for 11, while train 5 passes for 11 but fails for 1.
    /// </summary>
    [Theory]
    [InlineData(3, 11)]
    [InlineData(5, 11)]
    [InlineData(6, 12)]
    [InlineData(0, 1)]
    [InlineData(4, 10)]
    [InlineData(8, 18)]
    [InlineData(0, 19)]
    [InlineData(7, 20)]
    public void A_suitable_locomotive_loads_the_level_and_clears_the_game_over_flag(int train, int level)
    {
        using var game = OpenMap(train);
        // Raised beforehand so that finding it false afterwards proves that Play cleared it.
        game.Profile.isGameOver = true;
        Selection.Play(level);
        game.Frames(1);
        Assert.Equal(SceneNames.Level(level), game.World.Scenes.ActiveSceneName);
        Assert.False(game.Profile.isGameOver);
    }

    [Theory]
    [InlineData(0, 11, "SelectTrain")]
    [InlineData(8, 12, "SelectTrain")]
    [InlineData(5, 1, "SelectTrain2")]
    [InlineData(3, 13, "SelectTrain2")]
    [InlineData(6, 19, "SelectTrain2")]
    [InlineData(5, 20, "SelectTrain2")]
    public void An_unsuitable_locomotive_stays_on_the_map_with_the_matching_pop_up(int train, int level, string popup)
    {
        using var game = OpenMap(train);
        Selection.Play(level);
        game.Frames(1);
        Assert.Equal(SceneNames.LevelSelection, game.World.Scenes.ActiveSceneName);
        Assert.True(game.Object(popup).ActiveSelf);
        // The other pop-up is checked too, since showing both would satisfy the line above.
        Assert.False(game.Object(popup == "SelectTrain" ? "SelectTrain2" : "SelectTrain").ActiveSelf);
        Assert.True(Selection.BackBtn.ActiveSelf);
        Assert.Equal(train, GameEnums.i_CurrentTrainSelected);

        // The garage button sits in the card's bottom row beside its OK, as one dialog.
        var layout = new Engine.UI.UiLayout();
        layout.Build(game.World, new System.Numerics.Vector2(1280, 720));
        (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Box(SceneObject o)
        {
            // The layout gives a centre and a size, so the corners lie half a size either way:
            // centre 100 and size 40 give 80 to 120.
            var node = layout.Find(o)!.Value;
            return (node.ScreenCentre - node.ScreenSize / 2, node.ScreenCentre + node.ScreenSize / 2);
        }
        var card = Box(game.Object(popup).Transform.Find("Card")!.SceneObject);
        var ok = Box(game.Object(popup + "Ok"));
        var garage = Box(Selection.BackBtn);
        Assert.True(garage.Min.X >= card.Min.X && garage.Min.Y >= card.Min.Y && garage.Max.X <= card.Max.X && garage.Max.Y <= card.Max.Y, "the garage button is inside the card");
        // Beside means wholly to the right of OK with overlapping vertical ranges; the two need
        // not be aligned exactly.
        Assert.True(garage.Min.X > ok.Max.X && garage.Min.Y < ok.Max.Y && ok.Min.Y < garage.Max.Y, "the garage button is beside OK");
    }

    [Fact]
    public void The_card_buttons_of_levels_nineteen_and_twenty_load_them_like_the_others()
    {
        using var game = OpenMap(train: 0);
        Selection.Level19();
        game.Frames(1);
        Assert.Equal("Level19", game.World.Scenes.ActiveSceneName);
        // The first load left the map, so it is opened again, and Selection then picks up the
        // instance of the new map.
        game.Goto(SceneNames.LevelSelection);
        Selection.Level20();
        game.Frames(1);
        Assert.Equal("Level20", game.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Back_leads_to_the_garage_which_resets_the_selection()
    {
        using var game = OpenMap(train: 5);
        game.Profile.isGameOver = true;
        Selection.BacktoUpgrade();
        // One frame carries out the load and the next runs the garage. Starting from train 5 makes
        // the reset to 0 visible.
        game.Frames(2);
        Assert.Equal(SceneNames.Upgrade, game.World.Scenes.ActiveSceneName);
        Assert.False(game.Profile.isGameOver);
        Assert.Equal(0, GameEnums.i_CurrentTrainSelected);
    }

    [Fact]
    public void The_map_lowers_the_card_sound_and_the_garage_restores_it()
    {
        using var game = OpenMap(train: 0);
        // The audio manager survives scene changes, so the lowered pitch would carry over into the
        // garage if nothing restored it.
        Assert.Equal(0.35f, game.Sounds.TANIMSRC.Pitch);
        game.Goto(SceneNames.Upgrade);
        Assert.Equal(1f, game.Sounds.TANIMSRC.Pitch);
    }
}
