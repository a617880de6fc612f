using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.State;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// What a level whose plan is refused shows instead of an empty sky: a card saying the level
/// cannot be built, the plan's first error line as the checker prints it (shortened to fit the
/// card), and a button back to
/// the map (Enter or Escape press it too), so the player is never left without a way on.
/// </summary>
public static class PlanRefusalScreen
{
    public const string Title = "THIS LEVEL CANNOT BE OPENED";
    public const string BackButton = "BackToMap";

    public static SceneObject Build(World world, string firstError)
    {
        GameSingletons.Ensure(world);
        MenuSky.Daylight(world, MenuPalette.InkSolid, MenuPalette.Ink, MenuPalette.TextMuted, 0, 0);
        var canvas = UiKit.Canvas(world, "PlanRefusal");
        Panel(canvas, "Backdrop", Centre, new Vector2(4000, 4000), Vector2.Zero, MenuPalette.Ink);
        var card = Panel(canvas, "Card", Centre, new Vector2(860, 400), Vector2.Zero, MenuPalette.InkSolid, 22).SceneObject;
        Label(card, "Title", Title, Top, new Vector2(760, 50), new Vector2(0, -50), 32, bold: true);
        Label(card, "Reason", "Its plan file was refused:", Top, new Vector2(760, 34), new Vector2(0, -104), 22, MenuPalette.TextMuted);
        Label(card, "Error", ForScreen(firstError), Centre, new Vector2(780, 110), new Vector2(0, 4), 20);
        Button(card, BackButton, Bottom, new Vector2(300, 68), new Vector2(0, 62), MenuPalette.Blue, "BACK TO THE MAP")
            .OnClick(() => world.Scenes.LoadScene(SceneNames.LevelSelection))
            .WithKeys(Key.Enter, Key.Escape);
        return canvas;
    }

    /// <summary>The error as the card can show it: at most three lines' worth, and no word so
    /// long that it could not be wrapped inside the card.</summary>
    static string ForScreen(string error)
    {
        var words = error.Split(' ').Select(w => PlanText.Shorten(w, MaxWordLength));
        return PlanText.Shorten(string.Join(' ', words), MaxShownLength);
    }

    const int MaxWordLength = 56, MaxShownLength = 210;
}
