/*
 * Pins down which scene names NameHas accepts for a fragment: plain substrings such as "Level1" in
 * "Level15", plus "Level19" for "Level9" and "Level16" for "Level6", which are not substrings;
 * "Level12" for "Level2" stays false.
 */
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.State;

public class SceneNameTests
{
    [Theory]
    [InlineData("Level9", "Level9", true)]
    [InlineData("Level19", "Level9", true)]
    [InlineData("Level16", "Level6", true)]
    [InlineData("Level15", "Level1", true)]
    [InlineData("Level7a", "Level7", true)]
    [InlineData("Level20", "Level2", true)]
    [InlineData("Level5", "Level6", false)]
    [InlineData("Level12", "Level2", false)]
    [InlineData("Level17", "Level7", false)]
    [InlineData("Level2", "Level12", false)]
    [InlineData("Level1", "Level13", false)]
    public void Level_name_tests_are_substring_tests_plus_the_two_teen_levels_that_repeat_earlier_ones(string scene, string fragment, bool matches) =>
        Assert.Equal(matches, SceneNames.NameHas(scene, fragment));
}
