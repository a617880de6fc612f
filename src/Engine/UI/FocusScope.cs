using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Marks a part of the UI that the pad's focus can reach: every interactable button, toggle and
/// slider under this object joins the focus as soon as it is shown, with no code of its own. Parts
/// left unmarked (a driving HUD whose pad buttons drive the train) are worked by their own shortcuts.
/// </summary>
public sealed class FocusScope : Component;
