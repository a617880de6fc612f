namespace TrainGame.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    /// <summary>A bool that one transition consumes: set, it stays set until a transition that
    /// tests it is taken or it is reset.</summary>
    Trigger,
    Float,
    Int,
}

/// <summary>A parameter of a controller and the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);
