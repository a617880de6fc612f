using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Keeps its element (and what is under it) at the size the window gives the reference layout,
/// whatever the player's UI size: the settings pop-up that changes the UI size stays still, so the
/// arrow just clicked stays under the pointer while the screen behind shows the new size.
/// </summary>
public sealed class KeepsWindowSize : Component;
