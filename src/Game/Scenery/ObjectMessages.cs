using System.Collections.Concurrent;
using System.Reflection;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Scenery;

/// <summary>
/// Calls a method by name on every component of a scene object, as waypoint messages do. A
/// component receives the message through an instance method of that name (public or not, on its
/// type or a base type) that takes one parameter the argument fits, or else takes none. No
/// receiver is no error; a receiver that throws is logged and the others still run.
/// </summary>
internal static class ObjectMessages
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Receivers = new();

    /// <summary>Sends <paramref name="name"/> with no argument.</summary>
    public static void Send(SceneObject target, string name) => Send(target, name, null, null);

    /// <summary>Sends <paramref name="name"/> with <paramref name="argument"/>, whose declared
    /// type is <paramref name="argumentType"/> (null for a message without argument).</summary>
    public static void Send(SceneObject target, string name, object? argument, Type? argumentType)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (target.IsDestroyed) return;
            var method = Receivers.GetOrAdd((component.GetType(), name, argumentType), static key => Find(key.Receiver, key.Name, key.Argument));
            if (method is null) continue;
            object?[] args = method.GetParameters().Length == 0 ? [] : [argument];
            target.World.Callbacks.RunAction(component, $"message '{name}'",
                () => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, args, null));
        }
    }

    static MethodInfo? Find(Type receiver, string name, Type? argumentType)
    {
        MethodInfo? withoutArgument = null;
        for (var t = receiver; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Declared))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 0) withoutArgument ??= m;
                else if (argumentType is not null && parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argumentType))
                    return m;
            }
        }
        return withoutArgument;
    }
}
