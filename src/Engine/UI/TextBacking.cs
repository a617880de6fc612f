using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.UI;

/// <summary>
/// A rounded plate drawn behind a label's lines, sized to the lines as laid out: a caption laid
/// over the 3D view reads on a bright sky or a dark one alike, and the plate follows the text as it
/// changes, showing nothing while the label is empty or hidden. <see cref="Padding"/> (each side)
/// and <see cref="Radius"/> are in the text's own pixels, so they scale with it.
/// </summary>
public readonly record struct TextBacking(Color Color, Vector2 Padding, float Radius);
