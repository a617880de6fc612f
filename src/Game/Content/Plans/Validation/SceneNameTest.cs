namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// The rules' "scene name contains" test as the game specifies it: a plain substring test, which
/// makes "Level1" match "Level10" to "Level19" and "Level7" match "Level7a", and which the rules say
/// also makes "Level9" match "Level19" and "Level6" match "Level16" although those are not
/// substrings. Plans are checked against the stated behaviour.
/// </summary>
static class SceneNameTest
{
    public static bool Contains(string scene, string token) =>
        scene.Contains(token, StringComparison.Ordinal)
        || (token == "Level9" && scene == "Level19")
        || (token == "Level6" && scene == "Level16");
}
