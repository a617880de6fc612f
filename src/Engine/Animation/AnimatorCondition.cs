/*
 * Describes one test on an animator parameter, which Animator.Passes evaluates by handing Holds
 * the animator's current value. Every parameter type arrives as a float, with bools and triggers
 * stored as 1 or 0, so the mode alone decides how the value is read.
 */
namespace TrainGame.Engine.Animation;

public enum ConditionMode
{
    /// <summary>The bool is true or the trigger is set.</summary>
    If,
    /// <summary>The bool is false.</summary>
    IfNot,
    Greater,
    Less,
    /// <summary>The whole number equals the threshold.</summary>
    Equals,
    NotEqual,
}

/// <summary>A test of one parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionMode.IfNot);
    /// <summary>
    /// Same test as IsTrue; Animator.Take clears the parameter afterwards because of its declared
    /// type, not because of this condition.
    /// </summary>
    public static AnimatorCondition Triggered(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);

    /// <summary>
    /// Greater and Less are strict, so a value equal to the threshold fails both. Equality drops
    /// fractions first: 2.9 equals 2.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => (int)value == (int)Threshold,
        _ => (int)value != (int)Threshold,
    };
}
