/*
 * Tests the level cards on the map: which card unfolds for the highest level, and what a tap on
 * another place shows. OpenMap and Tap both wait until the reveal has ended, because StateOf
 * accepts finished states and throws on anything in between. Taps go to ShowDetails.SelectLevel as
 * text such as "l7", and some tests also follow the effect on the camera and lines of MoveOnTrack.
 * Card arrays are indexed by level - 1.
 */
using System.Numerics;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class MapCardTests
{
    static ShowDetails Cards => ShowDetails.instance ?? throw new InvalidOperationException("no cards");

    static MenuWorld OpenMap(int level)
    {
        var game = new MenuWorld().Open(SceneNames.Menu);
        GameEnums.iCurrentLevel = GameEnums.itotalLevelUnlocked = level;
        game.Goto(SceneNames.LevelSelection);
        // Gives the opening reveal time to finish; a shorter wait could leave a card half shown.
        game.Seconds(2.2f);
        return game;
    }

    /// <summary>Taps the place of <paramref name="level"/> and waits for the reveal to end.</summary>
    static void Tap(MenuWorld game, int level)
    {
        Cards.SelectLevel("l" + level);
        game.Seconds(1.6f);
    }

    enum Card { Folded, Open, Locked }

    /// <summary>
    /// Reads a card from three X scales, compared exactly. Play 1, lock 0, title 2 is open; play 0,
    /// lock 1, title 2 is locked; all zero is folded. A card caught at play 0.5 matches none of
    /// these and throws, so unfinished animation is not mistaken for a state.
    /// </summary>
    static Card StateOf(int level)
    {
        float play = Cards.play_BTN[level - 1].Transform.LocalScale.X;
        float locked = Cards.Lock_Btn[level - 1].Transform.LocalScale.X;
        float title = Cards.text_l1[level - 1].Transform.LocalScale.X;
        if (play == 1 && locked == 0 && title == 2) return Card.Open;
        if (play == 0 && locked == 1 && title == 2) return Card.Locked;
        if (play == 0 && locked == 0 && title == 0) return Card.Folded;
        throw new InvalidOperationException($"card {level} is half shown: play {play}, lock {locked}, title {title}");
    }

    /// <summary>
    /// Covers levels 1 to 19. The twentieth card is left out, and its own test reads its lock and
    /// title directly.
    /// </summary>
    static void AssertOthersFolded(params int[] shown)
    {
        for (int level = 1; level <= 19; level++)
            if (!shown.Contains(level)) Assert.Equal(Card.Folded, StateOf(level));
    }

    [Fact]
    public void On_a_fresh_install_card_one_fills_in_and_opens()
    {
        using var game = OpenMap(1);
        Assert.Equal(Card.Open, StateOf(1));
        Assert.Equal(1f, Cards.ImagePOP[0].FillAmount);
        AssertOthersFolded(1);
        for (int i = 1; i < 20; i++) Assert.Equal(0f, Cards.ImagePOP[i].FillAmount);
        Assert.False(Cards.go);
    }

    [Fact]
    public void A_locked_place_shows_its_lock_and_the_camera_flies_there_then_the_highest_opens_again()
    {
        using var game = OpenMap(4);
        Assert.Equal(Card.Open, StateOf(4));

        Tap(game, 7);
        Assert.Equal(Card.Locked, StateOf(7));
        AssertOthersFolded(7);
        Assert.True(MapCameraPlaces.TryGet(7, out var place));
        Assert.Equal(place, MoveOnTrack.instance!.LevelSelectionCamera!.Transform.LocalPosition);
        // Index 6 is level 7, the tapped one, and index 3 is level 4, whose picture must have
        // emptied again.
        Assert.Equal(1f, Cards.ImagePOP[6].FillAmount);
        Assert.Equal(0f, Cards.ImagePOP[3].FillAmount);

        Tap(game, 4);
        Assert.False(Cards.otherON);
        Assert.Equal(Card.Open, StateOf(4));
        AssertOthersFolded(4);
    }

    /// <summary>
    /// The gap that opens both cards is not the same everywhere: 3 is enough for level 2 under
    /// highest 5, but 4 is not for level 5 under highest 9, where a gap of 5 is needed.
    /// </summary>
    [Theory]
    [InlineData(12, 10, new[] { 10 })]
    [InlineData(12, 7, new[] { 7, 12 })]
    [InlineData(5, 2, new[] { 2, 5 })]
    [InlineData(5, 4, new[] { 4 })]
    [InlineData(9, 5, new[] { 5 })]
    [InlineData(9, 4, new[] { 4, 9 })]
    public void An_open_place_below_the_highest_opens_and_the_highest_opens_too_when_far_enough_below(int highest, int tapped, int[] open)
    {
        using var game = OpenMap(highest);
        Tap(game, tapped);
        foreach (int level in open) Assert.Equal(Card.Open, StateOf(level));
        AssertOthersFolded(open);
    }

    [Fact]
    public void The_twentieth_place_moves_no_camera_but_opens_its_line_and_shows_its_lock()
    {
        using var game = OpenMap(5);
        var camera = MoveOnTrack.instance!.LevelSelectionCamera!.Transform;
        var before = camera.LocalPosition;
        Tap(game, 20);
        Assert.Equal(before, camera.LocalPosition);
        Assert.Equal(0.45f, MoveOnTrack.instance.Line_Group[19].Transform.GetChild(0).LocalScale.X);
        Assert.Equal(Vector3.One, Cards.Lock_Btn[19].Transform.LocalScale);
        Assert.Equal(new Vector3(2, 2, 2), Cards.text_l1[19].Transform.LocalScale);
        // Called without levels, so the card of the highest level, 5, must have folded as well.
        AssertOthersFolded();
    }

    /// <summary>
    /// Rejected for different reasons: 0 and 21 lie outside levels 1 to 20, "L3" has a capital
    /// letter, and "3" lacks the prefix.
    /// </summary>
    [Theory]
    [InlineData("l0")]
    [InlineData("l21")]
    [InlineData("L3")]
    [InlineData("3")]
    public void Any_other_text_only_clicks(string choice)
    {
        using var game = OpenMap(3);
        int clicks = game.Clicks;
        Cards.SelectLevel(choice);
        game.Seconds(1.6f);
        Assert.Equal(clicks + 1, game.Clicks);
        Assert.Equal(0, Cards.TempLevel);
        Assert.False(Cards.otherON);
        // The card that was open before the call must still be open.
        Assert.Equal(Card.Open, StateOf(3));
    }

    [Fact]
    public void An_open_card_plays_its_level_through_its_button()
    {
        using var game = OpenMap(2);
        // The button's name carries the level number itself, not the zero-based index used by the
        // card arrays.
        game.Click("play_BTN2");
        game.Frames(1);
        Assert.Equal("Level2", game.World.Scenes.ActiveSceneName);
    }
}
