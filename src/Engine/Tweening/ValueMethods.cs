using System.Collections.Concurrent;
using System.Reflection;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// Finds the step method a value tween calls by name: an instance method of the component's type
/// or a base, public or not, taking one float or, failing that, one int (which gets the value
/// rounded to the nearest whole number, halves away from zero). Lookups are cached per type.
/// </summary>
internal static class ValueMethods
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static Action<float>? Resolve(Component target, string name)
    {
        var method = Methods.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2, typeof(float)) ?? Find(key.Item1, key.Item2, typeof(int)));
        if (method is null) return null;
        if (method.GetParameters()[0].ParameterType == typeof(float))
        {
            if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action<float>>(target);
            return v => method.Invoke(target, [v]);
        }
        if (method.ReturnType == typeof(void))
        {
            var call = method.CreateDelegate<Action<int>>(target);
            return v => call(Round(v));
        }
        return v => method.Invoke(target, [Round(v)]);
    }

    static int Round(float v) => (int)MathF.Round(v, MidpointRounding.AwayFromZero);

    static MethodInfo? Find(Type type, string name, Type parameter)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, [parameter]);
            if (m is not null) return m;
        }
        return null;
    }
}
