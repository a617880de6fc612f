namespace TrainGame.Engine.Rendering;

/// <summary>The sides of a box, by the axis each faces along.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    PositiveX = 1,
    NegativeX = 2,
    Top = 4,
    Bottom = 8,
    PositiveZ = 16,
    NegativeZ = 32,
    All = PositiveX | NegativeX | Top | Bottom | PositiveZ | NegativeZ,
}
