namespace TrainGame.Engine.Input;

/// <summary>Mouse buttons held, as flags.</summary>
[Flags]
public enum PointerButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
