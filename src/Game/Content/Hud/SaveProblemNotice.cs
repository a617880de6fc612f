using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Menus;
using MenuKit = TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// A small "PROGRESS NOT SAVED" notice near the top of the screen (below the level clock), shown while the preference store
/// cannot write its file (a full disk, a folder that cannot be written), so the player is never
/// led to believe a win is kept when it is not. It is added after every scene's build, above that
/// scene's own UI, and hides itself as soon as a save gets through.
/// </summary>
public sealed class SaveProblemNotice : GameBehaviour
{
    public const string Text = "PROGRESS NOT SAVED";

    /// <summary>The pill with the words; shown only while saves fail.</summary>
    public SceneObject Pill = null!;

    PreferenceStore? store;

    /// <summary>Adds the notice to the scene just loaded in <paramref name="world"/>.</summary>
    public static SaveProblemNotice Build(World world)
    {
        var canvas = MenuKit.Canvas(world, "SaveProblemNotice");
        var pill = MenuKit.Panel(canvas, "NotSaved", MenuKit.Top, new Vector2(280, 30), new Vector2(0, -124), MenuPalette.Stop, 15);
        pill.RaycastTarget = false;
        MenuKit.Label(pill.SceneObject, "NotSavedText", Text, MenuKit.Centre, new Vector2(270, 28), Vector2.Zero, 17, bold: true);
        var notice = canvas.AddComponent<SaveProblemNotice>();
        notice.Pill = pill.SceneObject;
        notice.Refresh();
        return notice;
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        store ??= World.GetSystem<PreferenceStore>();
        bool failing = store?.SaveProblem is not null;
        if (Pill.ActiveSelf != failing) Pill.SetActive(failing);
    }
}
